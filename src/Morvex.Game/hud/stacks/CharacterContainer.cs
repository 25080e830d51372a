namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>A side's column of portraits. Its views are its slots, and a doctor beyond them is not shown.</summary>
public sealed class CharacterContainer : StackContainer
{
    /// <summary>What stands in for the first slots while they are empty.</summary>
    public IReadOnlyList<Node> CurrentStackUIEmptyPlaceholder { get; init; } = [];

    internal override IEnumerable<StackUIBase> Show(IReadOnlyList<StackInfo> stacks)
    {
        foreach (var (slot, item) in CurrentStackUI.Index())
        {
            var isTaken = slot < stacks.Count;
            if (isTaken)
                item.InitStack(stacks[slot]);
            item.CardOrder = slot;
            item.Node.SetActive(isTaken);
            CurrentStackUIEmptyPlaceholder.ElementAtOrDefault(slot)?.SetActive(!isTaken);
        }
        return CurrentStackUI.Take(stacks.Count);
    }

    internal override void Clear()
    {
        base.Clear();
        CurrentStackUI.ForEach(item => item.UpdateState(CardState.Unavailable, 0));
    }
}
