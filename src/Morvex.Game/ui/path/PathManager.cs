namespace zudeviduduvoze.commonscripts.path;

/// <summary>
/// Registers the nodes of a path graph, draws the links that a screen writes into their anchors, and lets the player
/// draw a new link: press an anchor and let go over one of the other kind.
/// </summary>
public sealed partial class PathManager : Component
{
    /// <summary>The registered nodes; one registered twice is listed twice.</summary>
    public List<PathElement> AllPathElement { get; } = [];

    /// <summary>The nodes whose anchors the manager hears, each once.</summary>
    public List<PathElement> ListenedPathElement { get; private set; } = [];

    /// <summary>Where the lines are made, and the anchor that follows the pointer while a link is drawn.</summary>
    public required Node LineContainer { get; init; }

    /// <summary>Makes a node with a <see cref="PathLineBase"/> for each new line.</summary>
    public required Func<Node> LineTemplate { get; init; }

    /// <summary>Raised with the out anchor and the in anchor of each link that the player draws.</summary>
    public event Action<PathAnchor, PathAnchor>? OnPathCreated;

    /// <summary>Registers a node, even one that is registered already, and hears its anchors.</summary>
    public void AddPathElement(PathElement element)
    {
        AllPathElement.Add(element);
        ListenToPathElement(element);
    }

    public void ListenToPathElement(PathElement element)
    {
        if (ListenedPathElement.Contains(element))
            return;
        element.OnAnchorDown += AnchorDown;
        element.OnAnchorOut += AnchorOut;
        element.OnAnchorOver += AnchorOver;
        element.OnAnchorRelease += AnchorRelease;
        element.OnAnchorAdded += AnchorAdded;
        ListenedPathElement.Add(element);
    }

    public void StopListenToPathElement(PathElement element)
    {
        element.OnAnchorDown -= AnchorDown;
        element.OnAnchorOut -= AnchorOut;
        element.OnAnchorOver -= AnchorOver;
        element.OnAnchorRelease -= AnchorRelease;
        element.OnAnchorAdded -= AnchorAdded;
        ListenedPathElement.Remove(element);
    }

    /// <summary>Unregisters a node once, stops hearing it, and drops the links that its anchors hold.</summary>
    public void RemovePathElement(PathElement element)
    {
        AllPathElement.Remove(element);
        StopListenToPathElement(element);
        foreach (var anchor in element.AllPathAnchor)
            anchor.RemoveAllPathAnchor();
    }

    /// <summary>
    /// Draws a line for every link that has none yet, and first links what is given only by id. An id that does not
    /// name exactly one anchor of one registered node ends the run with an error, keeping the lines made so far.
    /// </summary>
    public void CreatePath()
    {
        foreach (var element in AllPathElement.ToList())
        {
            ListenToPathElement(element);
            foreach (var anchor in element.AllPathAnchor)
            {
                foreach (var linked in anchor.GoToPathAnchor.ToList())
                {
                    if (!anchor.AllLines.Exists(line => line.InAnchor == linked))
                        anchor.CreateLine(linked, NewLine());
                }
                foreach (var id in anchor.GoToPathAnchorId.Where(id => id.Length > 0).ToList())
                {
                    var linked = GetPathAnchorById(id);
                    if (!anchor.GoToPathAnchor.Contains(linked))
                        anchor.AddPathAnchor(linked, NewLine());
                }
            }
        }
    }

    /// <summary>The one anchor with the id, of the one registered node that has it.</summary>
    public PathAnchor GetPathAnchorById(string anchorId)
    {
        var holders = AllPathElement.Distinct().Where(element => element.AllPathAnchor.Exists(Named)).ToList();
        if (holders.Count != 1)
            throw new InvalidOperationException($"{holders.Count} nodes of the path have an anchor \"{anchorId}\".");
        var anchors = holders[0].AllPathAnchor.FindAll(Named);
        if (anchors.Count != 1)
            throw new InvalidOperationException($"A node of the path has {anchors.Count} anchors \"{anchorId}\".");
        return anchors[0];

        bool Named(PathAnchor anchor) => anchor.Id == anchorId;
    }

    /// <summary>Drops every link, of every registered node, to an anchor with the id.</summary>
    public void RemoveLineForId(string id)
    {
        foreach (var anchor in AllPathElement.SelectMany(element => element.AllPathAnchor))
        {
            foreach (var linked in anchor.GoToPathAnchor.Where(linked => linked.Id == id).ToList())
                anchor.RemovePathAnchor(linked);
        }
    }

    protected override void OnCreate()
    {
        ListenedPathElement = [];
        CreatePath();
    }

    private PathLineBase NewLine()
    {
        var node = LineTemplate();
        LineContainer.Add(node);
        return node.Require<PathLineBase>();
    }

    private void AnchorRelease(PathAnchor anchor) { }

    private void AnchorAdded(PathAnchor anchor) { }
}
