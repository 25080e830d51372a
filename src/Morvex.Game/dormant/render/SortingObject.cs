namespace zudeviduduvoze.commonscripts.optimization;

/// <summary>
/// Gathers interface objects under its own node, so that labels of one font are drawn one after another, and keeps
/// each on a placeholder left at its old spot, following the placeholder's scale where asked.
/// </summary>
public sealed class SortingObject : Component
{
    /// <summary>The objects that the scene has it take over when it is created.</summary>
    public IReadOnlyList<Node> ObjectToMove { get; init; } = [];

    /// <summary>Every object taken over, in the order that the sorting sets.</summary>
    public List<SortingObjectInfo> SortingObjectToMove { get; } = [];

    /// <summary>Takes over the scene's objects again; one already held stays as it is.</summary>
    public void Ready() => AddSortingObject(ObjectToMove, resize: true);

    public void AddSortingObject(IEnumerable<Node> sortingObjects, bool resize)
    {
        foreach (var node in sortingObjects)
            AddSortingObject(node, reOrder: false, resize);
        AutoSorting();
    }

    public void AddSortingObject(Node sortingObject, bool reOrder, bool resize)
    {
        // A second placeholder would leave the first behind in the layout, holding a spot for nothing.
        if (SortingObjectToMove.Exists(info => info.MovedObject == sortingObject))
            return;

        var placeholder = Utils.AddPlaceHolder(sortingObject);
        SortingObjectToMove.Add(
            new SortingObjectInfo(
                sortingObject,
                sortingObject.WorldScale,
                sortingObject.LocalScale,
                resize,
                placeholder
            )
        );
        sortingObject.SetParent(Node, keepWorldPlacement: true);
        if (reOrder)
            AutoSorting();
    }

    /// <summary>
    /// Puts the labels first among its children, in descending order of their font, and the other objects after them
    /// in reverse order of taking over.
    /// </summary>
    public void AutoSorting()
    {
        var labels = SortingObjectToMove
            .Where(info => info.MovedObject.Get<Label>() is not null)
            .OrderBy(info => FontOf(info.MovedObject), StringComparer.Ordinal)
            .ToList();
        SortingObjectToMove.RemoveAll(labels.Contains);
        SortingObjectToMove.AddRange(labels);
        foreach (var info in SortingObjectToMove)
            info.MovedObject.SetAsFirstSibling();
    }

    protected override void OnCreate() => Ready();

    protected override void OnFrame()
    {
        foreach (var info in SortingObjectToMove)
        {
            info.MovedObject.Position = info.Placeholder.Position;
            if (info.Resize)
                info.MovedObject.LocalScale =
                    info.StartLocalScale * (info.Placeholder.WorldScale.X / info.StartScale.X);
        }
    }

    // A label's font is the face of its weight.
    private static string FontOf(Node node) => node.Require<Label>().Weight.ToString();
}
