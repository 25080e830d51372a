namespace zudeviduduvoze.morvex.meta.state;

/// <summary>
/// How each upgrade changes a player's record. The game applies these at once and the back office applies the same
/// later, so the two agree. Whether the player may and can afford to is for <see cref="UpgradeOffers"/> to say.
/// </summary>
public static class DoctorUpgrades
{
    /// <summary>Adds a doctor at level 1, with the abilities that have no requirement.</summary>
    public static DoctorDataState Unlock(MetaDataState state, CardData card, ConsumableCost? cost)
    {
        var doctor = new DoctorDataState { ObjectId = card.Name, StarRank = card.StartAtRank };
        foreach (var ability in card.Abilities)
        {
            if (FirstRequirement(ability) is { GearTierRequired: 0, DoctorLevelRequired: 0 })
                doctor.Abilities.Add(new MetaObjectDataState { ObjectId = ability.Name });
        }
        state.DoctorDataState.Add(doctor);
        state.RefreshDoctorCache();
        Spend(state, cost);
        return doctor;
    }

    /// <summary>Raises the level with the packs in the cost, keeping the surplus. False when they fall short.</summary>
    public static bool Train(
        MetaDataState state,
        DoctorDataState doctor,
        CardData card,
        int level,
        ConsumableCost? cost
    )
    {
        int provided = cost?.ConsumableCostItems.Sum(item => item.Consumable.DerivedAmount * item.Ammount) ?? 0;
        int surplus = doctor.CurrentXp + provided - Training.Total(MetaStateSettings.XpId, doctor, card, level);
        if (level < doctor.LevelId || (surplus < 0 && cost is not null))
            return false;

        doctor.CurrentXp = Math.Max(0, surplus);
        doctor.LevelId = level;
        Spend(state, cost);
        state.ObjectiveState.RegisterObjective(DailyObjectiveType.TrainCharacter, 1);
        return true;
    }

    public static void RaiseRank(MetaDataState state, DoctorDataState doctor, ConsumableCost? cost)
    {
        doctor.StarRank++;
        Spend(state, cost);
    }

    /// <summary>Raises an ability by a level. Null, with nothing spent, for one not held and not yet due.</summary>
    public static MetaObjectDataState? RaiseAbility(
        MetaDataState state,
        DoctorDataState doctor,
        AbilityData ability,
        ConsumableCost? cost
    )
    {
        if (!Holds(doctor, ability) && !Meets(doctor, FirstRequirement(ability)))
            return null;
        Spend(state, cost);
        return AddLevel(doctor, ability);
    }

    /// <summary>Gives the doctor, for free, every ability whose requirements are now met.</summary>
    public static List<AbilityData> GrantDueAbilities(DoctorDataState doctor, CardData card)
    {
        var due = card.Abilities.Where(row => !Holds(doctor, row) && Meets(doctor, FirstRequirement(row))).ToList();
        due.ForEach(ability => AddLevel(doctor, ability));
        return due;
    }

    /// <summary>False, with nothing spent, when the slot is equipped already.</summary>
    public static bool Equip(MetaDataState state, DoctorDataState doctor, int tier, int slot, ConsumableCost? cost)
    {
        if (IsEquipped(doctor, tier, slot))
            return false;
        doctor.GearSlotState.Add(new GearSlotState { Tier = tier, Slot = slot });
        state.ObjectiveState.RegisterObjective(DailyObjectiveType.EquipGear, 1);
        Spend(state, cost);
        return true;
    }

    /// <summary>False unless every slot of the current tier is equipped.</summary>
    public static bool RaiseGearTier(DoctorDataState doctor)
    {
        if (doctor.GearSlotState.Count(slot => slot.Tier == CurrentTier(doctor)) != Doctor.GearSlotCount)
            return false;
        doctor.GearTier++;
        return true;
    }

    public static bool IsEquipped(DoctorDataState doctor, int tier, int slot) =>
        doctor.GearSlotState.Exists(equipped => equipped.Tier == tier && equipped.Slot == slot);

    internal static int CurrentTier(DoctorDataState doctor) => doctor.GearTier + 1;

    internal static bool Meets(DoctorDataState doctor, AbilityDataCost? requirement) =>
        requirement is not null
        && CurrentTier(doctor) >= requirement.GearTierRequired
        && doctor.LevelId >= requirement.DoctorLevelRequired;

    // Showing a doctor adds an entry at level 0 for each ability it lacks.
    private static bool Holds(DoctorDataState doctor, AbilityData ability) =>
        doctor.GetAbility(ability.Name)?.LevelId > 0;

    private static AbilityDataCost? FirstRequirement(AbilityData ability) =>
        ability.AbilityLevelsData.FirstOrDefault()?.AbilityDataCost;

    private static MetaObjectDataState AddLevel(DoctorDataState doctor, AbilityData ability)
    {
        var held = doctor.GetAbility(ability.Name);
        if (held is null)
            doctor.Abilities.Add(held = new MetaObjectDataState { ObjectId = ability.Name, LevelId = 0 });
        held.LevelId++;
        return held;
    }

    private static void Spend(MetaDataState state, ConsumableCost? cost) =>
        state.Consumables.SpendConsumables(cost?.ConsumableCostItems ?? []);
}
