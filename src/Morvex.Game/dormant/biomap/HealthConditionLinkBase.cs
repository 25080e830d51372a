namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// A rod between two balls of the map, stretched every frame from the rim of the one to the rim of the other, in the
/// colour that says whether the way along it is open.
/// </summary>
public abstract class HealthConditionLinkBase : Component
{
    /// <summary>The rod's length at a scale of 1 along its own z axis.</summary>
    public const float UnitLength = 25;

    private const float RimShare = 1.02f;

    public Color availableColor { get; init; } = Color.White;

    public Color notAvailableColor { get; init; } = Color.Black;

    public HealthConditionNodeBase? StartNode { get; private set; }

    public HealthConditionNodeBase? EndNode { get; private set; }

    public Node? EndSceneObject { get; private set; }

    /// <summary>The rod's mesh: a figure under the link's node.</summary>
    public required MeshRenderer LinkRenderer { get; init; }

    public MeshRenderer? StartRenderer { get; private set; }

    public MeshRenderer? EndRenderer { get; private set; }

    public Material? LinkMaterial { get; private set; }

    public bool isVisible { get; private set; }

    public bool isReallyVisible { get; private set; }

    public bool bioLinkAvailable { get; private set; }

    /// <summary>The bolt to play along the link; kept for the scene, not drawn.</summary>
    public LightningBolt? Lightning { get; private set; }

    /// <summary>Links two nodes, or a node to another object of the scene, and hides the link at once.</summary>
    public void Init(
        HealthConditionNodeBase startNode,
        HealthConditionNodeBase? endNode,
        LightningBolt? lightning,
        Node? endSceneObject
    )
    {
        LinkRenderer.Enabled = false;
        (StartNode, EndNode, Lightning) = (startNode, endNode, lightning);
        EndSceneObject = endSceneObject ?? endNode?.HealthConditionNodeSceneObject;
        if (EndSceneObject is null)
            Log.Warning("wtf " + startNode.Name);
        StartRenderer = startNode.BallRenderer;
        EndRenderer = endNode?.BallRenderer ?? EndSceneObject?.GetInChildren<MeshRenderer>();
        LinkMaterial = LinkRenderer.Material;
        isVisible = true;
        SetVisibility(false, 0);
    }

    /// <summary>Fades the link in or out; it is drawn only while it shows.</summary>
    public void SetVisibility(bool visible, float speed)
    {
        isVisible = visible;
        if (LinkMaterial is not { } material)
            return;

        Tweens.Kill(material, complete: true);
        if (visible)
        {
            LinkRenderer.Enabled = true;
            isReallyVisible = true;
        }
        var color = material.GetColor("_Color").WithAlpha(visible ? 1 : 0);
        if (speed > 0)
            material
                .TweenColor("_Color", color, speed)
                .OnComplete(() =>
                {
                    if (!visible)
                        Hide();
                });
        else
        {
            material.SetColor("_Color", color);
            if (!visible)
                Hide();
        }
    }

    /// <summary>Colours the link as open or closed; opening it with a positive speed sounds a shock.</summary>
    public void UpdateBiomapLink(bool isAvailable, float speed)
    {
        if (bioLinkAvailable == isAvailable || LinkMaterial is not { } material)
            return;

        bioLinkAvailable = isAvailable;
        var color = (isAvailable ? availableColor : notAvailableColor).WithAlpha(isVisible ? 1 : 0);
        if (speed > 0)
            material.TweenColor("_Color", color, speed);
        else
            material.SetColor("_Color", color);
        if (speed > 0 && isAvailable)
            SoundManager.getInstance()?.PlaySoundByName("Shock", 1, unique: true);
    }

    protected override void OnFrame()
    {
        if (isReallyVisible)
            Stretch();
    }

    /// <summary>Lays the link from the start ball's rim to the end's, facing the end, as long as the gap between.</summary>
    public void Stretch()
    {
        if (StartNode?.HealthConditionNodeSceneObject is not { } start || EndSceneObject is not { } end)
            return;

        var (a, b) = (start.Position, end.Position);
        var distance = Vector3.Distance(a, b);
        if (distance <= 0)
            return;

        var direction = (b - a) / distance;
        var near = a + direction * (HalfWidth(StartRenderer) / RimShare);
        var far = b - direction * (HalfWidth(EndRenderer) / RimShare);
        Node.Position = near;
        var length = Vector3.Distance(near, far) / Node.Parent!.WorldScale.Z;
        Node.LocalScale = Node.LocalScale with { Z = length / UnitLength };
        Node.Rotation = Facing(direction);
    }

    /// <summary>Half a renderer's width in the world; 0 without one.</summary>
    private static float HalfWidth(MeshRenderer? renderer) =>
        renderer is null ? 0 : renderer.Mesh.Bounds.Transformed(renderer.Node.WorldMatrix).Size.X / 2;

    /// <summary>The turn that points z along a direction, keeping y as near upwards as it can.</summary>
    private static Quaternion Facing(Vector3 direction)
    {
        var up = MathF.Abs(direction.Y) > 0.999f ? Vector3.UnitX : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, direction));
        var realUp = Vector3.Cross(direction, right);
        var basis = new Matrix4x4(
            right.X,
            right.Y,
            right.Z,
            0,
            realUp.X,
            realUp.Y,
            realUp.Z,
            0,
            direction.X,
            direction.Y,
            direction.Z,
            0,
            0,
            0,
            0,
            1
        );
        return Quaternion.CreateFromRotationMatrix(basis);
    }

    private void Hide()
    {
        LinkRenderer.Enabled = false;
        isReallyVisible = false;
    }
}

/// <summary>A link of the map in the scene.</summary>
public sealed class BiomapLink : HealthConditionLinkBase;
