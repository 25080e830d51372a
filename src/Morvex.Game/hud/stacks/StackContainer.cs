namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>A named place of the card panel in which stacks are shown.</summary>
public abstract class StackContainer : Component
{
    public required string ContainerId { get; init; }

    /// <summary>The descriptors registered for this container.</summary>
    public List<StackInfo> AllCards { get; } = [];

    /// <summary>The container's item views.</summary>
    public List<StackUIBase> CurrentStackUI { get; init; } = [];

    /// <summary>Shows the stacks in order, and returns the views that are to count as the panel's current cards.</summary>
    internal abstract IEnumerable<StackUIBase> Show(IReadOnlyList<StackInfo> stacks);

    /// <summary>Forgets the match.</summary>
    internal virtual void Clear() => AllCards.Clear();
}
