namespace zudeviduduvoze.commonscripts.path;

/// <summary>A point where lines of a path graph meet a node. A link belongs to its out end, which owns its line.</summary>
public sealed class PathAnchor : Component
{
    public required PathAnchorType Type { get; init; }

    /// <summary>The anchors that this one links to.</summary>
    public List<PathAnchor> GoToPathAnchor { get; } = [];

    /// <summary>The lines of this anchor's links, at most one for each.</summary>
    public List<PathLine> AllLines { get; } = [];

    /// <summary>Gives a link its line, unless it has one.</summary>
    public void CreateLine(PathAnchor anchor, PathLine line)
    {
        if (AllLines.Exists(known => known.InAnchor == anchor))
        {
            line.Node.Destroy();
            return;
        }
        line.Node.SetActive(true);
        (line.OutAnchor, line.InAnchor) = (this, anchor);
        AllLines.Add(line);
    }

    /// <summary>Drops the link to the anchor, and its line.</summary>
    public void RemovePathAnchor(PathAnchor anchor)
    {
        GoToPathAnchor.Remove(anchor);
        if (AllLines.Find(line => line.InAnchor == anchor) is { } drawn)
        {
            AllLines.Remove(drawn);
            drawn.Node.Destroy();
        }
    }

    /// <summary>Drops the links that this anchor holds; those that others hold to it stay.</summary>
    public void RemoveAllPathAnchor() => GoToPathAnchor.ToList().ForEach(RemovePathAnchor);
}
