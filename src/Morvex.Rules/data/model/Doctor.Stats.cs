namespace zudeviduduvoze.morvex.meta;

public sealed partial class Doctor
{
    private DoctorPassiveAttributes? passiveAttributesCache;

    /// <summary>The doctor's stats: the same object until <see cref="RefreshStats"/>.</summary>
    public DoctorPassiveAttributes PassiveAttributes => passiveAttributesCache ??= ComputeStats();

    /// <summary>Forgets the stats. Call it after any change to the doctor's record.</summary>
    public void RefreshStats() => passiveAttributesCache = null;

    /// <summary>The bare stats of a level, of which level 0 has those of level 1; null beyond the last.</summary>
    public DoctorPassiveAttributes? GetPassiveAttributesForLevel(int level) =>
        DoctorData.LevelsData.ElementAtOrDefault(Math.Max(level, 1) - 1) is { } row ? new(row.LevelAttributes) : null;

    public DoctorPassiveAttributes? GetNextLevelAttributes() => GetPassiveAttributesForLevel(CurrentLevel + 1);

    // The order matters: tier and rank multiply the level's values only, while a roster's modifiers multiply the gear too.
    private DoctorPassiveAttributes ComputeStats()
    {
        var stats =
            GetPassiveAttributesForLevel(Math.Min(CurrentLevel, DoctorData.LevelsData.Count))
            ?? throw new GameDataException($"Table {nameof(CardDataLevel)} has no row for '{DoctorId}'.");

        if (GearTier >= 2 && DoctorGearTierBoost.GetByTier(GearTier) is { } boost)
        {
            foreach (var (stat, factor) in stats.Fields.Zip(boost.PassiveAttributes.Fields))
                stat.Value *= Math.Max(1, factor.Value);
        }

        if (CurrentStarRank is { } rank)
            stats.UpgradableStats.ForEach(stat => stat.Value *= rank.StatModifier);

        foreach (var gear in AllEquippedGears())
            stats.Add(gear.PassiveAttributes);

        stats.TotalAbilityPower =
            DoctorDataState
                ?.Abilities.Where(entry => entry.LevelId > 0)
                .Sum(entry => AbilityDataCost.Find(entry.ObjectId, entry.LevelId)?.Power)
            ?? 0;

        if (MissionDataDoctorItem is { } bot)
        {
            stats.Health.Value *= bot.HpModifier;
            stats.Immunity.Value *= bot.ImmunityModifier;
            stats.Impact.Value *= bot.ImpactModifier;
            stats.Knowledge.Value *= bot.KnowledgeModifier;
            stats.Speed.Value *= bot.SpeedModifier;
        }
        return stats;
    }
}
