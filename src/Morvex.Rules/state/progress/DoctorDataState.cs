namespace zudeviduduvoze.morvex.meta.state;

/// <summary>One owned doctor.</summary>
public sealed class DoctorDataState : MetaObjectDataState
{
    public List<MetaObjectDataState> Abilities { get; set; } = [];

    /// <summary>The slots equipped so far, of every tier reached.</summary>
    public List<GearSlotState> GearSlotState { get; set; } = [];

    /// <summary>Counts from 0, while slots and screens count tiers from 1.</summary>
    public int GearTier { get; set; }

    public DateTime LastBlitzUse { get; set; }

    /// <summary>Experience gained beyond the current level.</summary>
    public int CurrentXp { get; set; }

    public int StarRank { get; set; }

    public MetaObjectDataState? GetAbility(string abilityName) =>
        Abilities.Find(ability => ability.ObjectId == abilityName);

    public bool IsInBlitzCooldown() => IsInBlitzCooldown(ServerClock.UtcNow);

    public bool IsInBlitzCooldown(DateTime now) =>
        (now - LastBlitzUse).TotalHours < MetaStateSettings.BlitzDoctorCooldownInHours;
}
