namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>Passes on every press on its object.</summary>
public sealed class BiomapClick : Component, IPointerDownHandler
{
    public event Action? NodeClicked;

    public void OnPointerDown(PointerEvent pointer) => NodeClicked?.Invoke();

    /// <summary>Whether a press landed on a flat element of the interface rather than on something of the scene.</summary>
    public static bool IsOverInterface(PointerEvent pointer) =>
        pointer.Target?.Get<Graphic>() is { RaycastTarget: true };
}
