namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// Passes a press on a node's ball to whoever listens: always while <see cref="Activate"/> is set, and otherwise only
/// when the ball does not belong to a body system's own node. A press that lands on the interface is not the ball's,
/// unless <see cref="ForceClick"/>.
/// </summary>
public sealed class HealthConditionNodeClick : Component, IPointerDownHandler
{
    public event Action? NodeClicked;

    public bool Activate { get; set; } = true;

    public bool ForceClick { get; set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (IsOverInterface(pointer) && !ForceClick)
            return;
        if (Activate || Node.Parent?.Get<BiomapSystemNode>() is null)
            NodeClicked?.Invoke();
    }

    /// <summary>Whether a press landed on a flat element of the interface rather than on something of the scene.</summary>
    internal static bool IsOverInterface(PointerEvent pointer) =>
        pointer.Target?.Get<Graphic>() is { RaycastTarget: true };
}
