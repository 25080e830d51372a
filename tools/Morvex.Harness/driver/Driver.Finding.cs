namespace Morvex.Harness;

// Only what is shown is found: active, on an enabled canvas, and not faded out by a group.
public partial class Driver
{
    /// <summary>The labels that are shown and hold text, in the order of the tree.</summary>
    public IEnumerable<Label> Labels => FindAll<Label>().Where(label => label is { Alpha: > 0, Text.Length: > 0 });

    /// <summary>The labels on the screen whose text does not fit them.</summary>
    public IEnumerable<Label> OverflowingLabels =>
        Labels.Where(label => label.IsOverflowing && !Screen.RectOf(label.Node).Intersect(Screen.Rect).IsEmpty);

    /// <summary>
    /// The labels on the screen whose text is drawn smaller than <paramref name="smallest"/> units at the reference
    /// height would be on this screen's height, with the size in pixels that each is drawn at.
    /// </summary>
    public IEnumerable<(Label Label, float Pixels)> SmallLabels(float smallest)
    {
        var least = smallest * Screen.Height / Canvas.ReferenceSize.Y;
        foreach (var label in Labels)
        {
            if (Screen.RectOf(label.Node).Intersect(Screen.Rect).IsEmpty)
                continue;
            var matrix = Screen.MatrixOf(label.Node);
            var pixels = label.DrawnSize * MathF.Sqrt(matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22);
            // A hair under, as a size is drawn to the nearest pixel.
            if (pixels < least - 0.05f && pixels > 0)
                yield return (label, pixels);
        }
    }

    public static bool IsShown(Node node)
    {
        var heedsGroups = true;
        for (var above = node; above is not null; above = above.Parent)
        {
            var group = above.Get<CanvasGroup>() is { Enabled: true } enabled ? enabled : null;
            if (above.Get<Canvas>() is { Enabled: false } || (heedsGroups && group?.Alpha <= 0))
                return false;
            heedsGroups &= group?.IgnoreParentGroups != true;
        }
        return node.IsActiveInHierarchy;
    }

    /// <summary>
    /// The shown nodes with that name. Names joined by slashes narrow the search: each lies somewhere below the one
    /// before it, as in "Shop/Buy".
    /// </summary>
    public IEnumerable<Node> FindAll(string path)
    {
        var names = path.Split('/');
        return Host
            .World.Root.SelfAndDescendants(includeInactive: false)
            .Where(node => node.Name == names[^1] && LiesBelow(node, names) && IsShown(node));
    }

    public IEnumerable<T> FindAll<T>()
        where T : Component =>
        Host.World.Root.GetAllInChildren<T>().Where(component => component.Enabled && IsShown(component.Node));

    /// <summary>The shown node with that name or path; of several, the first that the pointer can reach.</summary>
    public Node Find(string path) => Choose(FindAll(path)) ?? throw NotFound($"No \"{path}\" is shown.");

    /// <summary>The first shown and enabled component of that type.</summary>
    public T Find<T>()
        where T : Component => FindAll<T>().FirstOrDefault() ?? throw NotFound($"No {typeof(T).Name} is shown.");

    /// <summary>The node of the shown label that reads so, tags and case aside; of several, the first within reach.</summary>
    public Node FindText(string text) => Choose(NodesReading(text)) ?? throw NotFound($"No label reads \"{text}\".");

    /// <summary>Whether a node with that name or path is shown.</summary>
    public bool Shows(string path) => FindAll(path).Any();

    /// <summary>Whether a shown label contains the text, tags and case aside.</summary>
    public bool ShowsText(string text) =>
        Labels.Any(label => label.PlainText.Contains(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>What the first label on or below a node reads.</summary>
    public string TextOf(string path) =>
        Find(path).GetInChildren<Label>()?.PlainText ?? throw NotFound($"\"{path}\" has no label.");

    private static bool LiesBelow(Node node, string[] names)
    {
        var unmatched = names.Length - 1;
        for (var above = node.Parent; above is not null && unmatched > 0; above = above.Parent)
            unmatched -= above.Name == names[unmatched - 1] ? 1 : 0;
        return unmatched == 0;
    }

    private static Node? Choose(IEnumerable<Node> candidates)
    {
        var nodes = candidates.ToList();
        return nodes.Count > 1 ? nodes.Find(node => Obstacle(node) is null) ?? nodes[0] : nodes.FirstOrDefault();
    }

    private IEnumerable<Node> NodesReading(string text) =>
        Labels
            .Where(label => label.PlainText.Trim().Equals(text, StringComparison.OrdinalIgnoreCase))
            .Select(label => label.Node);

    private DriverException NotFound(string problem) => new($"{problem} {DescribeScreen()}");

    private string DescribeScreen() =>
        $"The screen reads: {string.Join(" | ", Labels.Select(label => label.PlainText).Distinct().Take(60))}";
}
