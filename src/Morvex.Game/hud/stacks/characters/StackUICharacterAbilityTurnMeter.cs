namespace zudeviduduvoze.commonscripts.stacks.characters;

/// <summary>One pip of an ability's charge.</summary>
public sealed class StackUICharacterAbilityTurnMeter : Component
{
    public required Image On { get; init; }

    public required Image Off { get; init; }
}
