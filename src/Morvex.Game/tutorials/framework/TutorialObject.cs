namespace zudeviduduvoze.commonscripts.tutorials;

/// <summary>
/// A highlight target, found by <see cref="Id"/>: the nodes lifted over the dimmed overlay while a step points at it,
/// and where its tooltips dock.
/// </summary>
public sealed class TutorialObject
{
    private const int TutorialSortingOrder = 201;

    private List<SceneObjectWithParent> moved = [];

    public string Id { get; set; } = "";

    /// <summary>The main target, for instance the button whose click ends the step.</summary>
    public Node? TutorialMainObject { get; set; }

    /// <summary>Lift by moving the nodes under the overlay; otherwise by sorting them where they are.</summary>
    public bool MoveToCanvas { get; set; } = true;

    /// <summary>Sort lifted nodes on the tutorial layer rather than the default one.</summary>
    public bool OverwriteSorting { get; set; } = true;

    public List<Node> ObjectToMoveInCanvas { get; set; } = [];

    public List<TutorialObjectTooltip> ToolTips { get; set; } = [];

    /// <summary>Seconds before lifted nodes are put back.</summary>
    public float SetObjectBackTime { get; set; } = 0.26f;

    public bool IsOver { get; private set; }

    public void SetOver(bool value, Node? parent, bool moveToCanvas, bool overwriteSorting)
    {
        if (value)
        {
            // Lifting twice would leave the first placeholders behind.
            Utils.SetSceneObjectOverBack(moved);
            var (layer, order) = overwriteSorting
                ? (SortingLayers.Tutorial, TutorialSortingOrder)
                : (SortingGroup.DefaultLayer, 0);
            moved = Utils.SetSceneObjectOver(
                ObjectToMoveInCanvas.Where(node => node.IsAlive()),
                parent!,
                moveToCanvas && parent is not null,
                layer,
                order
            );
        }
        else
        {
            Utils.SetSceneObjectOverBack(moved);
            moved = [];
        }
        IsOver = value;
    }

    public override string ToString() => $"tutorial object {Id}";
}
