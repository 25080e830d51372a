namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// A line from a disease's node to a prerequisite's, lit while the disease is open to play. It is shown only while its
/// body system is zoomed in, and follows the nodes as they move.
/// </summary>
public sealed class HealthConditionLinkBase2D : Component
{
    /// <summary>Links of the respiratory system, whose own colour is close to the usual one.</summary>
    public static readonly Color RespiratoryAvailableColor = Color.FromBytes(0xff, 0xf8, 0x83, 0xb0);

    private bool isVisible;
    private (Vector3 Start, Vector3 End)? laidBetween;
    private bool bioLinkAvailable;
    private Color currentColor;

    public Color AvailableColor { get; set; } = Color.White;

    public Color NotAvailableColor { get; init; } = Color.Black;

    public bool IsReallyVisible { get; private set; }

    public HealthConditionNodeBase2D? StartNode { get; private set; }

    public HealthConditionNodeBase2D? EndNode { get; private set; }

    /// <summary>The point the link runs to.</summary>
    public Node? EndSceneObject { get; private set; }

    private Image Line => Node.GetInChildren<Image>(includeInactive: true)!;

    public void Init(HealthConditionNodeBase2D startNode, HealthConditionNodeBase2D? endNode, Node? endObject)
    {
        EndNode = endNode;
        EndSceneObject = endObject ?? endNode?.HealthConditionNodeSceneObject;
        StartNode = startNode;
        SetVisibility(false, 0);
        UpdateBiomapLink(false, 0, force: true);
        if (startNode.HealthCondition?.TargetSystem == SystemName.Respiratory)
            AvailableColor = RespiratoryAvailableColor;
    }

    public void SetVisibility(bool visible, float speed)
    {
        isVisible = visible;
        Line.KillTweens(complete: true);
        if (visible)
        {
            VisibleFinish();
            Line.FadeTo(currentColor.A, speed);
        }
        else
            Line.FadeTo(0, speed, VisibleFinish);
    }

    /// <summary>Colours the link for whether its disease is open to play; an unchanged one is left alone.</summary>
    public void UpdateBiomapLink(bool isAvailable, float speed, bool force)
    {
        currentColor = isAvailable ? AvailableColor : NotAvailableColor;
        if (isAvailable == bioLinkAvailable && !force)
            return;

        Line.KillTweens(complete: true);
        var target = currentColor.WithAlpha(isVisible ? currentColor.A : 0);
        if (speed > 0)
            Line.TweenColor(target, speed);
        else
            Line.Color = target;
        bioLinkAvailable = isAvailable;
    }

    public void VisibleFinish()
    {
        Line.Enabled = isVisible;
        IsReallyVisible = isVisible;
        if (isVisible)
            Lay();
    }

    protected override void OnLateFrame()
    {
        if (IsReallyVisible)
            Lay();
    }

    /// <summary>Stretches the line from the start node's middle to the end point.</summary>
    private void Lay()
    {
        if (StartNode is null || EndSceneObject is null || Node.Parent is not { } parent)
            return;

        // Most frames nothing moves, and a line laid again would only make the layout work for nothing.
        var ends = (StartNode.HealthConditionNodeSceneObject.Position, EndSceneObject.Position);
        if (laidBetween == ends)
            return;

        laidBetween = ends;
        var start = parent.ToLocal(ends.Item1).AsVector2();
        var end = parent.ToLocal(ends.Item2).AsVector2();
        var line = end - start;
        Node.LocalPosition = new Vector3(start, Node.LocalPosition.Z);
        Node.SizeDelta = Node.SizeDelta with { X = line.Length() };
        Node.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(line.Y, line.X) * 180 / MathF.PI);
    }
}
