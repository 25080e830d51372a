namespace zudeviduduvoze.morvex.data;

/// <summary>The tables of the game-data database.</summary>
public static class MetaSchema
{
    /// <summary>The tables of the meta game.</summary>
    public static IReadOnlyList<Type> CodeFirstTypes { get; } =
    [
        typeof(CardData),
        typeof(AbilityAction),
        typeof(AbilityActionData),
        typeof(AbilityData),
        typeof(AbilityDataLevel),
        typeof(AbilityDataCost),
        typeof(CardDataLevel),
        typeof(Consumable),
        typeof(ConsumableCost),
        typeof(ConsumableCostItem),
        typeof(MetaAttributes),
        typeof(MissionData),
        typeof(RewardData),
        typeof(RewardDataItem),
        typeof(GearSlotData),
        typeof(GearItem),
        typeof(DiseaseMetaData),
        typeof(DoctorStarRankData),
        typeof(AbilityActionDataCondition),
        typeof(DoctorTag),
        typeof(PlayerLevelData),
        typeof(ConsumableRarity),
        typeof(CampaignData),
        typeof(MissionDataDoctorItem),
        typeof(ArenaRewardData),
        typeof(DoctorXpData),
        typeof(DoctorGearTierBoost),
        typeof(EventData),
        typeof(BlitzData),
        typeof(BlitzMilestoneData),
        typeof(BlitzMultiplierData),
        typeof(BlitzRankRewards),
        typeof(ShopOffer),
        typeof(ShopKit),
        typeof(KitData),
        typeof(KitDataItem),
        typeof(LootTableData),
        typeof(LootTableDataItem),
        typeof(ShopSupplyData),
        typeof(VariableCostData),
        typeof(DailyObjectiveData),
        typeof(ChallengeData),
        typeof(ChallengeDataItem),
        typeof(OfflineEventDataItem),
        typeof(MissionDialogData),
        typeof(ResourcesExtension),
    ];

    /// <summary>Every table that a complete file has.</summary>
    public static IReadOnlyList<Type> AllTypes { get; } =
    [
        typeof(DataVersion),
        .. CodeFirstTypes,
        typeof(HealthConditionData),
        typeof(AnatomyPointsData),
        typeof(HealthConditionSymptomsData),
        typeof(TreatmentData),
        typeof(CostModifierData),
        typeof(SymptomData),
        typeof(GameServiceData),
    ];
}
