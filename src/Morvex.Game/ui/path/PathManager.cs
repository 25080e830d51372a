namespace zudeviduduvoze.commonscripts.path;

/// <summary>Draws the links that a screen writes into the anchors of its nodes.</summary>
public sealed class PathManager : Component
{
    public List<PathElement> AllPathElement { get; } = [];

    /// <summary>Where the lines are made.</summary>
    public required Node LineContainer { get; init; }

    public required Func<Node> LineTemplate { get; init; }

    /// <summary>Registers a node, even one that is registered already.</summary>
    public void AddPathElement(PathElement element) => AllPathElement.Add(element);

    /// <summary>Unregisters a node once and drops the links that its anchors hold.</summary>
    public void RemovePathElement(PathElement element)
    {
        AllPathElement.Remove(element);
        foreach (var anchor in element.AllPathAnchor)
            anchor.RemoveAllPathAnchor();
    }

    /// <summary>Draws a line for every link that has none yet.</summary>
    public void CreatePath()
    {
        foreach (var anchor in AllPathElement.SelectMany(element => element.AllPathAnchor))
        {
            foreach (
                var linked in anchor.GoToPathAnchor.Where(linked =>
                    !anchor.AllLines.Exists(line => line.InAnchor == linked)
                )
            )
                anchor.CreateLine(linked, NewLine());
        }
    }

    private PathLine NewLine()
    {
        var node = LineTemplate();
        LineContainer.Add(node);
        return node.Require<PathLine>();
    }
}
