namespace zudeviduduvoze.commonscripts.stacks.characters;

/// <summary>Where a side's abilities gather before they fly.</summary>
public sealed class StackUICharacterAnchorPoint : Component
{
    public Node AnchorPoint => Node;

    /// <summary>For the picture of the ability; it is off until somebody shows it.</summary>
    public required Image AnchorPointImage { get; init; }
}
