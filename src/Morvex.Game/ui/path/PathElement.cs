namespace zudeviduduvoze.commonscripts.path;

/// <summary>A node of a path graph, with its anchors.</summary>
public sealed class PathElement : Component
{
    public required IReadOnlyList<PathAnchor> AllPathAnchor { get; init; }

    public PathAnchor? Anchor(PathAnchorType type) => AllPathAnchor.FirstOrDefault(anchor => anchor.Type == type);
}
