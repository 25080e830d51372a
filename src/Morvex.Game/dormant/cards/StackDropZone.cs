namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>A place onto which a card can be dropped. Its image shows, and takes the pointer, only while it is enabled.</summary>
public sealed class StackDropZone : Component, IDropHandler, IPointerEnterHandler, IPointerExitHandler
{
    private Image? dropZoneImage;

    public event Action<StackDropZone>? OnCardDrop;

    public event Action<StackDropZone>? OnCardOver;

    public event Action<StackDropZone>? OnCardExit;

    public void EnableDropZone(bool enabled)
    {
        if (dropZoneImage is null)
            return;

        dropZoneImage.RaycastTarget = enabled;
        dropZoneImage.Enabled = enabled;
    }

    public void OnDrop(PointerEvent pointer) => OnCardDrop?.Invoke(this);

    public void OnPointerEnter(PointerEvent pointer) => OnCardOver?.Invoke(this);

    public void OnPointerExit(PointerEvent pointer) => OnCardExit?.Invoke(this);

    protected override void OnCreate()
    {
        dropZoneImage = Node.Get<Image>();
        EnableDropZone(false);
    }
}
