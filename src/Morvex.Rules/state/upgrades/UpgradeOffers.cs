namespace zudeviduduvoze.morvex.meta.state;

/// <summary>What a doctor's next upgrade of each kind costs. Null means that it is not open to the player at any price.</summary>
public static class UpgradeOffers
{
    /// <summary>Doctors can be trained this far even before the player's own level gets there.</summary>
    private const int LowestLevelCap = 3;

    /// <summary>The highest level that the player's own level lets a doctor reach.</summary>
    public static int MaxDoctorLevel(MetaDataState state) => Math.Max(LowestLevelCap, state.PlayerLevel.LevelId);

    public static ConsumableCost? Unlock(CardData card) =>
        card.Visible ? new Doctor(card, doctorDataState: null).UnlockCost : null;

    public static ConsumableCost? Level(MetaDataState state, DoctorDataState doctor, CardData card, int level)
    {
        if (level <= doctor.LevelId || level > MaxDoctorLevel(state) || card.LevelsData.All(row => row.LevelId < level))
            return null;
        var cost = Training.Cost(state.Consumables, doctor, card, level);
        return cost.ConsumableCostItems.Count > 0 ? cost : null;
    }

    public static ConsumableCost? Rank(DoctorDataState doctor, CardData card) =>
        Table<DoctorStarRankData>
            .Rows.FirstOrDefault(rank => rank.StarRank == doctor.StarRank + 1)
            ?.GetVirtualCost(card);

    public static ConsumableCost? Ability(DoctorDataState doctor, AbilityData ability)
    {
        int level = (doctor.GetAbility(ability.Name)?.LevelId ?? 0) + 1;
        var next = ability.AbilityLevelsData.FirstOrDefault(row => row.Level == level);
        return DoctorUpgrades.Meets(doctor, next?.AbilityDataCost) ? next?.Cost ?? ConsumableCost.Of() : null;
    }

    public static ConsumableCost? GearSlot(DoctorDataState doctor, CardData card, int tier, int slot)
    {
        var row = card.GearSlotData.FirstOrDefault(gear => gear.Tier == tier && gear.Slot == slot);
        if (row is null || tier != DoctorUpgrades.CurrentTier(doctor) || doctor.LevelId < row.LevelGate)
            return null;
        return row.GearItem?.Cost ?? ConsumableCost.Of();
    }
}
