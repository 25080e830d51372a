namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The currency a top-bar counter shows. A value's name is the name of its consumable.</summary>
public enum ConsumableType
{
    Gold,
    Gems,
    Energy,
    BlitzCharge,
    BlitzCredits,
    ArenaTokens,
    ArenaCredits,

    /// <summary>The counter of a challenge's attempts, bound to its consumable when the challenge is shown.</summary>
    Undefined,
}
