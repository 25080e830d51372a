using System.Globalization;

namespace zudeviduduvoze.morvex.meta.state;

/// <summary>
/// Improves the player's doctors. Each operation changes the record at once, spends the cost it is handed and queues a
/// command for the back office, which checks it later. Callers check requirements and balances first.
/// </summary>
public static partial class UpgradeManager
{
    public const string BackOfficeStackId = "UpgradeManager";

    /// <param name="system">Whether the doctor is a gift that the back office knows of: nothing is spent or queued.</param>
    public static DoctorDataState UnlockDoctor(MetaDataState state, ConsumableCost? cost, string doctorId, bool system)
    {
        var doctor = state.GetDoctorById(doctorId);
        if (doctor is null)
        {
            doctor = DoctorUpgrades.Unlock(state, CardData.Require(doctorId), system ? null : cost);
            Track(CharacterProgressType.Unlock, doctorId, 1, "", cost);
        }
        if (!system)
            Queue(BackOfficeMethods.UnlockDoctor, doctorId);
        return doctor;
    }

    public static int GetTotalXpForDoctorLevel(MetaDataState state, CardData card, int jumpTo) =>
        Training.Total(MetaStateSettings.XpId, Owned(state, card), card, jumpTo);

    public static int GetTotalGoldForDoctorLevel(MetaDataState state, CardData card, int jumpTo) =>
        Training.Total(MetaStateSettings.GoldId, Owned(state, card), card, jumpTo);

    /// <inheritdoc cref="Training.Cost"/>
    public static ConsumableCost GetCostForDoctorLevel(MetaDataState state, CardData card, int jumpTo) =>
        Training.Cost(state.Consumables, Owned(state, card), card, jumpTo);

    /// <summary>Does nothing when the packs in the cost fall short.</summary>
    /// <param name="jumpTo">The level to reach; 0 for the next.</param>
    public static DoctorDataState? UpgradeDoctorLevel(
        MetaDataState state,
        ConsumableCost? cost,
        string doctorId,
        int jumpTo
    )
    {
        var doctor = state.GetDoctorById(doctorId);
        if (doctor is not null)
        {
            if (jumpTo == 0)
                jumpTo = doctor.LevelId + 1;
            if (!DoctorUpgrades.Train(state, doctor, CardData.Require(doctorId), jumpTo, cost))
                return doctor;
            Track(CharacterProgressType.LevelUp, doctorId, jumpTo, "", cost);
        }
        Queue(BackOfficeMethods.UpgradeDoctorLevel, doctorId).With("jumpTo", jumpTo);
        return doctor;
    }

    public static DoctorDataState? UpgradeRank(MetaDataState state, ConsumableCost? cost, string doctorId)
    {
        var doctor = state.GetDoctorById(doctorId);
        if (doctor is not null)
        {
            DoctorUpgrades.RaiseRank(state, doctor, cost);
            Track(CharacterProgressType.RankUp, doctorId, doctor.StarRank, "", cost);
        }
        Queue(BackOfficeMethods.UpgradeRank, doctorId);
        return doctor;
    }

    /// <summary>Does nothing for an ability that the doctor neither holds nor qualifies for.</summary>
    public static MetaObjectDataState? UpgradeAbility(
        MetaDataState state,
        ConsumableCost? cost,
        string doctorId,
        string abilityId
    )
    {
        MetaObjectDataState? ability = null;
        if (state.GetDoctorById(doctorId) is { } doctor)
        {
            var row = CardData.Require(doctorId).Abilities.Single(known => known.Name == abilityId);
            if ((ability = DoctorUpgrades.RaiseAbility(state, doctor, row, cost)) is null)
                return null;
            Track(CharacterProgressType.AbilityUp, doctorId, ability.LevelId, abilityId, cost);
        }
        Queue(BackOfficeMethods.UpgradeAbility, doctorId).With("abilityId", abilityId);
        return ability;
    }

    /// <summary>Gives the abilities that a new gear tier has made due. The back office does the same unasked.</summary>
    public static List<AbilityData> CheckForNewAbilities(DoctorDataState doctorState, CardData card) =>
        DoctorUpgrades.GrantDueAbilities(doctorState, card);

    public static DoctorDataState? EquipGearSlot(
        MetaDataState state,
        ConsumableCost? cost,
        string doctorId,
        int tier,
        int slotId
    )
    {
        var doctor = state.GetDoctorById(doctorId);
        if (doctor is not null)
        {
            if (!DoctorUpgrades.Equip(state, doctor, tier, slotId, cost))
                return doctor;
            string slot = string.Create(CultureInfo.InvariantCulture, $"{tier}.{slotId}");
            Track(CharacterProgressType.EquipSkillSlot, doctorId, 0, slot, cost);
        }
        Queue(BackOfficeMethods.EquipGearSlot, doctorId).With("tier", tier).With("slotId", slotId);
        return doctor;
    }

    /// <summary>Crafts all of the items or, when an ingredient falls short, changes nothing and gives false.</summary>
    public static bool CraftItem(MetaDataState state, Consumable consumable, int amount)
    {
        if (Crafting.Craft(state.Consumables, consumable, amount) is not { } spent)
            return false;
        var crafted = RewardDataItem.Of(consumable, amount);
        AnalyticsManager.Instance?.TrackShopTransaction("CraftSkill", "", spent, [crafted], "store");
        Queue(BackOfficeMethods.CraftItem).With("consumable", consumable.Name).With("amount", amount);
        return true;
    }

    /// <inheritdoc cref="Crafting.CanCover"/>
    public static bool CheckCraftingState(MetaDataState state, ConsumableCostItem ingredient, int amount) =>
        Crafting.CanCover(state.Consumables, ingredient, amount);

    /// <summary>Does nothing unless all six slots of the doctor's current tier are equipped.</summary>
    public static DoctorDataState? UpgradeGearTier(MetaDataState state, string doctorId)
    {
        var doctor = state.GetDoctorById(doctorId);
        if (doctor is not null && DoctorUpgrades.RaiseGearTier(doctor))
        {
            Track(CharacterProgressType.SkillTierUp, doctorId, doctor.GearTier, "", null);
            Queue(BackOfficeMethods.UpgradeGearTier, doctorId);
        }
        return doctor;
    }

    private static DoctorDataState Owned(MetaDataState state, CardData card) =>
        state.GetDoctorById(card.Name) ?? throw new ArgumentException($"The player does not own {card.Name}.");

    private static void Track(
        CharacterProgressType type,
        string id,
        int level,
        string argument,
        ConsumableCost? cost
    ) => AnalyticsManager.Instance?.TrackCharacterProgress(type, id, level, argument, cost);

    private static CloudScriptMethod Queue(string method, string doctorId) => Queue(method).With("doctorId", doctorId);

    /// <summary>Gives the queued command, for the caller to add its arguments before the frame's flush.</summary>
    private static CloudScriptMethod Queue(string method)
    {
        var command = new CloudScriptMethod { Method = method };
        PlayFabManager.Instance.AddToStack(BackOfficeStackId, command);
        return command;
    }
}
