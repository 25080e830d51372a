namespace zudeviduduvoze.commonscripts.drag;

/// <summary>
/// Lets the pointer move its node. While it is dragged the node lets the pointer through, so that what lies under it
/// can be found.
/// </summary>
public sealed class Draggable : Component, IDragHandler
{
    public bool IsDragEnabled { get; set; } = true;

    public bool IsDragging { get; private set; }

    /// <summary>Where the pointer held the node, from the node's own point on the screen.</summary>
    public Vector2 startDragPos { get; private set; }

    public CanvasGroup? DraggableCanvasGroup { get; private set; }

    public event Action<Draggable>? OnBeginDragEvent;

    public event Action<Draggable>? OnEndDragEvent;

    public bool WantsDrag(PointerEvent pointer) => IsDragEnabled;

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!IsDragEnabled)
            return;
        startDragPos = pointer.Position - Screen.WorldToScreen(Node.Position);
        StartDrag();
        DraggableCanvasGroup?.BlocksRaycasts = false;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsDragEnabled || !IsDragging)
            return;
        float depth = Node.Position.Z;
        Node.Position = Screen.ScreenToWorld(pointer.Position - startDragPos) with { Z = depth };
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (IsDragEnabled && IsDragging)
            StopDrag();
    }

    public void StartDrag()
    {
        IsDragging = true;
        OnBeginDragEvent?.Invoke(this);
    }

    public void StopDrag()
    {
        if (!IsDragging)
            return;
        DraggableCanvasGroup?.BlocksRaycasts = true;
        IsDragging = false;
        OnEndDragEvent?.Invoke(this);
    }

    protected override void OnFirstUpdate() => DraggableCanvasGroup = Node.GetOrAdd<CanvasGroup>();
}
