namespace zudeviduduvoze.commonscripts.stacks.timeline;

/// <summary>Who acts next, the nearest turn first and enlarged. An actor that stays in the forecast keeps its entry.</summary>
public sealed class TimelinePanel : StackContainer
{
    public const string ItemTemplateName = "TimelineItem";

    private const float Speed = 0.5f;
    private const float FirstScale = 1.2f;

    /// <summary>The entries' parent. They start from its left end, or from its top.</summary>
    public required Node TimelineUIContainer { get; init; }

    /// <summary>How many turns are to be forecast.</summary>
    public int MaxNumOfItems { get; init; } = 4;

    public TimelineDirection TimelineDirection { get; init; }

    public float placeBetweenItem { get; init; } = 5;

    internal override IEnumerable<StackUIBase> Show(IReadOnlyList<StackInfo> stacks)
    {
        // The turn that was first has been played, unless the same forecast is being shown again.
        List<TimelineUI> free = [.. CurrentStackUI.Cast<TimelineUI>()];
        if (free.Count > 0 && free[0].StackInfo != stacks[0])
        {
            RemoveTimelineItem(free[0]);
            free.RemoveAt(0);
        }

        CurrentStackUI.Clear();
        foreach (var (order, stack) in stacks.Index())
        {
            var kept = free.Find(entry => entry.StackInfo == stack);
            var entry = kept ?? NewEntry(stack);
            free.Remove(entry);
            entry.CardOrder = order;
            CurrentStackUI.Add(entry);
            PlaceTimelineUI(entry, setStartPosition: kept is null);
        }
        free.ForEach(RemoveTimelineItem);
        return [];
    }

    internal override void Clear()
    {
        base.Clear();
        CurrentStackUI.ForEach(RemoveTimelineItem);
        CurrentStackUI.Clear();
    }

    private static void RemoveTimelineItem(StackUIBase entry)
    {
        entry.Node.KillTweens();
        // When the whole scene goes, its pool may be gone first, and the entry goes with the scene.
        Singleton<QLPoolingSystem>.Value?.DestroyAPS(entry.Node);
    }

    private TimelineUI NewEntry(StackInfo stack)
    {
        var node =
            QLPoolingSystem.Instance.InstantiateAPS(ItemTemplateName)
            ?? throw new InvalidOperationException("The pool has no timeline entry.");
        var entry = TimelineUIContainer.Add(node).Scaled(1).Require<TimelineUI>();
        entry.InitStack(stack);
        return entry;
    }

    private void PlaceTimelineUI(TimelineUI entry, bool setStartPosition)
    {
        var (node, isFirst) = (entry.Node, entry.CardOrder == 0);
        var isHorizontal = TimelineDirection == TimelineDirection.Horizontal;
        var length = isHorizontal ? node.Size.X : node.Size.Y;
        var along = isFirst
            ? length * FirstScale / 2
            : length * (FirstScale - 0.5f) + entry.CardOrder * (length + placeBetweenItem);
        var position = isHorizontal ? new Vector2(along, 0) : new Vector2(0, -along);

        node.KillTweens();
        node.AnchorMin = node.AnchorMax = isHorizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
        entry.SelectedBorder.Enabled = isFirst;
        if (setStartPosition)
        {
            node.AnchoredPosition = position;
            entry.StackCanvasGroup.Alpha = 0;
        }
        entry.StackCanvasGroup.TweenAlpha(1, Speed).SetTarget(node);
        node.TweenAnchoredPosition(position, Speed);
        node.TweenScale(isFirst ? FirstScale : 1, Speed);
    }
}
