namespace zudeviduduvoze.commonscripts.stacks.characters;

/// <summary>A place where a doctor's figure stands: the node it hangs under, and the box it is fitted into.</summary>
public sealed class StackUICharacterSelectedPanelContainer
{
    public required Node CharacterContainer { get; init; }

    public required Node CharacterBox { get; init; }

    /// <summary>Shows the doctor's picture while the figure is not loaded.</summary>
    public required Image Portrait { get; init; }

    /// <summary>The doctor placed here.</summary>
    public StackInfo? AffiliatedStackInfo { get; set; }
}
