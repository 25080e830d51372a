namespace zudeviduduvoze.commonscripts.path;

/// <summary>A node of a path graph: its anchors, whose events it passes on, and the handle that may move it.</summary>
public sealed class PathElement : Component
{
    public List<PathAnchor> AllPathAnchor { get; init; } = [];

    /// <summary>The drag handle on the same node, if any.</summary>
    public Draggable? DragElement { get; private set; }

    public event Action<PathAnchor>? OnAnchorAdded;

    public event Action<PathAnchor>? OnAnchorRemoved;

    public event Action<PathAnchor>? OnAnchorDown;

    public event Action<PathAnchor>? OnAnchorOver;

    public event Action<PathAnchor>? OnAnchorOut;

    public event Action<PathAnchor>? OnAnchorRelease;

    /// <summary>The first anchor of a kind, or null.</summary>
    public PathAnchor? Anchor(PathAnchorType type) => AllPathAnchor.Find(anchor => anchor.Type == type);

    public void AddAnchor(PathAnchor anchor)
    {
        if (AllPathAnchor.Contains(anchor))
            return;
        AllPathAnchor.Add(anchor);
        anchor.AffiliatedPathElement ??= this;
        AddListenerToPathAnchor(anchor);
        OnAnchorAdded?.Invoke(anchor);
    }

    /// <summary>Drops the anchor's links in any case, and then the anchor, if it is this node's.</summary>
    public void RemoveAnchor(PathAnchor anchor)
    {
        anchor.RemoveAllPathAnchor();
        if (!AllPathAnchor.Remove(anchor))
            return;
        RemoveListenerFromPathAnchor(anchor);
        OnAnchorRemoved?.Invoke(anchor);
    }

    public void AddListenerToPathAnchor(PathAnchor anchor)
    {
        if (anchor.IsListened)
            return;
        anchor.OnAnchorDown += AnchorDown;
        anchor.OnAnchorOver += AnchorOver;
        anchor.OnAnchorOut += AnchorOut;
        anchor.OnAnchorRelease += AnchorRelease;
        anchor.IsListened = true;
    }

    public void RemoveListenerFromPathAnchor(PathAnchor anchor)
    {
        anchor.OnAnchorDown -= AnchorDown;
        anchor.OnAnchorOver -= AnchorOver;
        anchor.OnAnchorOut -= AnchorOut;
        anchor.OnAnchorRelease -= AnchorRelease;
        anchor.IsListened = false;
    }

    protected override void OnCreate()
    {
        DragElement = Node.Get<Draggable>();
        foreach (var anchor in AllPathAnchor)
        {
            anchor.AffiliatedPathElement ??= this;
            AddListenerToPathAnchor(anchor);
        }
    }

    // Pressing an anchor draws a link, so the node must not move with the same press.
    private void AnchorDown(PathAnchor anchor)
    {
        DragElement?.IsDragEnabled = false;
        OnAnchorDown?.Invoke(anchor);
    }

    private void AnchorOver(PathAnchor anchor) => OnAnchorOver?.Invoke(anchor);

    private void AnchorOut(PathAnchor anchor) => OnAnchorOut?.Invoke(anchor);

    private void AnchorRelease(PathAnchor anchor) => OnAnchorRelease?.Invoke(anchor);
}
