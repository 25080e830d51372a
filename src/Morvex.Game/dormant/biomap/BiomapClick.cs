namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>Passes on every press on its object.</summary>
public sealed class BiomapClick : Component, IPointerDownHandler
{
    public event Action? NodeClicked;

    public void OnPointerDown(PointerEvent pointer) => NodeClicked?.Invoke();
}
