using System.Globalization;

namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// The node of a whole body system, with its health on a label of the interface that follows an anchor of the scene
/// wherever the camera shows it.
/// </summary>
public sealed class BiomapSystemNode : BiomapNode
{
    /// <summary>The label, on an interface canvas.</summary>
    public Node? SystemHealthPanel { get; init; }

    /// <summary>What the label stands over.</summary>
    public Node? ZoomOutSystemHealthAnchor { get; init; }

    public BiomapSystemHealth? BiomapSystemHealth { get; set; }

    /// <summary>Names the system on its label, when the label shows the name.</summary>
    public void UpdateSystemName(string name)
    {
        if (BiomapSystemHealth is { ShowSystemName: true, SystemHealth: { } text })
            text.Text = name;
    }

    /// <summary>Shows the system's health in percent and its change, on a label that does not show the name.</summary>
    public void UpdateSystemHealth(float health, float stat)
    {
        if (BiomapSystemHealth is not { ShowSystemName: false } label)
            return;
        if (label.SystemHealth is { } text)
            text.Text = $"{MathF.Round(health, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture)}%";
        label.UpdateStat(stat);
    }

    protected override void OnCreateNode()
    {
        BiomapSystemHealth = SystemHealthPanel?.Get<BiomapSystemHealth>() ?? BiomapSystemHealth;
        if (BiomapSystemHealth is { ShowSystemName: true, SystemHealth: { } text })
            text.Text = Ui.Text("Anatomy." + Node.Parent?.Get<BiomapSystem>()?.SystemName).ToUpperInvariant();
        base.OnCreateNode();
    }

    protected override void OnFrame()
    {
        if (SystemHealthPanel is { } panel && ZoomOutSystemHealthAnchor is { } anchor)
            FollowAnchor(panel, anchor);
    }

    /// <summary>
    /// Places an interface panel over a scene object as the camera shows it: the object's front corners are projected
    /// onto the canvas, and the panel's middle goes to the middle of the rectangle they make.
    /// </summary>
    public void FollowAnchor(Node panel, Node anchor) =>
        FollowAnchor(panel, anchor, StageManager?.HealthConditionPanel?.HealthConditionPanelCamera ?? Camera.Main);

    /// <inheritdoc cref="FollowAnchor(Node, Node)"/>
    public static void FollowAnchor(Node panel, Node anchor, Camera camera)
    {
        var canvas = panel.Parent?.GetInParents<Canvas>();
        if (canvas is null || FrontCorners(anchor) is not { } corners)
            return;

        var scale = canvas.ScaleFactor;
        var first = Screen.WorldToScreen(camera.Project(corners[0])) / scale;
        var third = Screen.WorldToScreen(camera.Project(corners[2])) / scale;
        var (x, y, w, h) = (first.X, first.Y, third.X - first.X, third.Y - first.Y);
        var own = panel.Rect;
        var size = canvas.Node.Size;
        panel.AnchoredPosition = new Vector2(
            x + w / 2 + (own.Min.X + own.Size.X / 2) - size.X / 2,
            y + h / 2 - (own.Min.Y + own.Size.Y / 2) - size.Y / 2
        );
    }

    /// <summary>
    /// The world corners of the anchor's rectangle or, for an anchor without one, of the face of its figure's bounds
    /// that is nearest the viewer; the first and third are opposite.
    /// </summary>
    private static Vector3[]? FrontCorners(Node anchor)
    {
        if (anchor.Size is { X: > 0, Y: > 0 })
        {
            var rect = anchor.Rect;
            return
            [
                .. new[]
                {
                    rect.Min,
                    new Vector2(rect.Min.X, rect.Max.Y),
                    rect.Max,
                    new Vector2(rect.Max.X, rect.Min.Y),
                }.Select(corner => Vector3.Transform(new Vector3(corner, 0), anchor.WorldMatrix)),
            ];
        }

        var renderer = anchor.Get<MeshRenderer>() ?? anchor.GetInChildren<MeshRenderer>();
        if (renderer is null)
            return null;

        var box = renderer.Mesh.Bounds.Transformed(renderer.Node.WorldMatrix);
        var front = box.Min.Z;
        return
        [
            new(box.Min.X, box.Min.Y, front),
            new(box.Min.X, box.Max.Y, front),
            new(box.Max.X, box.Max.Y, front),
            new(box.Max.X, box.Min.Y, front),
        ];
    }
}
