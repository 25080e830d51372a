namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// Passes a press on a node of the flat map to whoever listens: always while <see cref="Activate"/> is set, and
/// otherwise only when its parent is not the node of a body system of the map in the scene. A press on the interface is
/// ignored unless <see cref="ForceClick"/>.
/// </summary>
public sealed class HealthConditionNodeClick2D : Component, IPointerDownHandler
{
    public event Action? NodeClicked;

    public bool Activate { get; set; } = true;

    public bool ForceClick { get; set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (HealthConditionNodeClick.IsOverInterface(pointer) && !ForceClick)
            return;
        if (Activate || Node.Parent?.Get<BiomapSystemNode>() is null)
            NodeClicked?.Invoke();
    }
}
