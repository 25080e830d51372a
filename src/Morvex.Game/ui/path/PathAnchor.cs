namespace zudeviduduvoze.commonscripts.path;

/// <summary>
/// A point where lines of a path graph meet a node. A link belongs to its out end, which owns its line; the anchor
/// also tells of the pointer pressing, entering, leaving and letting go of it.
/// </summary>
public sealed class PathAnchor
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerUpHandler,
        IPointerDownHandler
{
    public required PathAnchorType Type { get; init; }

    /// <summary>Names the anchor among those of every registered node; empty for none.</summary>
    public string Id { get; init; } = "";

    /// <summary>The node that the anchor belongs to; the node sets it when the scene does not.</summary>
    public PathElement? AffiliatedPathElement { get; set; }

    /// <summary>Whether a node forwards this anchor's events.</summary>
    public bool IsListened { get; set; }

    /// <summary>The anchors that this one links to.</summary>
    public List<PathAnchor> GoToPathAnchor { get; } = [];

    /// <summary>The ids of the anchors that this one links to; those given only here are found when lines are made.</summary>
    public List<string> GoToPathAnchorId { get; init; } = [];

    /// <summary>The lines of this anchor's links, at most one for each.</summary>
    public List<PathLineBase> AllLines { get; } = [];

    public event Action<PathAnchor>? OnAnchorDown;

    public event Action<PathAnchor>? OnAnchorOver;

    public event Action<PathAnchor>? OnAnchorOut;

    public event Action<PathAnchor>? OnAnchorRelease;

    /// <summary>Links to the anchor with the line offered, unless they are linked already.</summary>
    public void AddPathAnchor(PathAnchor anchor, PathLineBase line)
    {
        if (!GoToPathAnchor.Contains(anchor))
        {
            GoToPathAnchor.Add(anchor);
            CreateLine(anchor, line);
        }
        else
            line.Node.Destroy();
        if (!GoToPathAnchorId.Contains(anchor.Id))
            GoToPathAnchorId.Add(anchor.Id);
    }

    /// <summary>Gives a link its line, unless it has one; a line that is not needed goes.</summary>
    public void CreateLine(PathAnchor anchor, PathLineBase line)
    {
        if (AllLines.Exists(known => known.InAnchor == anchor))
        {
            line.Node.Destroy();
            return;
        }
        line.Node.SetActive(true);
        AllLines.Add(line);
        (line.OutAnchor, line.InAnchor) = (this, anchor);
    }

    /// <summary>Drops the link to the anchor, its id and its line.</summary>
    public void RemovePathAnchor(PathAnchor anchor)
    {
        GoToPathAnchor.Remove(anchor);
        GoToPathAnchorId.Remove(anchor.Id);
        if (AllLines.Find(line => line.InAnchor == anchor) is { } drawn)
        {
            AllLines.Remove(drawn);
            drawn.Node.Destroy();
        }
    }

    /// <summary>Drops the links that this anchor holds; those that others hold to it stay.</summary>
    public void RemoveAllPathAnchor()
    {
        foreach (var anchor in GoToPathAnchor.ToList())
            RemovePathAnchor(anchor);
    }

    public void OnPointerEnter(PointerEvent pointer) => OnAnchorOver?.Invoke(this);

    public void OnPointerExit(PointerEvent pointer) => OnAnchorOut?.Invoke(this);

    public void OnPointerUp(PointerEvent pointer) => OnAnchorRelease?.Invoke(this);

    public void OnPointerDown(PointerEvent pointer) => OnAnchorDown?.Invoke(this);
}
