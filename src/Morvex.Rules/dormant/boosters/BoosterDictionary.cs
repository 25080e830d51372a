/*
 * Holds the one catalogue of boosters with their ids, types and costs, reached through Instance.
 * Callers look a booster up by id or list a type, then run its Init on a stage. Most entries are
 * GenericBooster objects whose id selects the effect, while the symptom boosters have classes of
 * their own because GenericBooster has no case for their ids. An id may occur once under a Kill
 * type and once under a Cure type, so an id alone does not always identify one entry.
 */
namespace zudeviduduvoze.morvex.boosters;

/// <summary>Every booster there is. The objects are shared by the stages that add them, and never change.</summary>
public sealed class BoosterDictionary
{
    /// <summary>
    /// Stays null until Instance is first read, which builds the whole list; later reads return the
    /// same object.
    /// </summary>
    private static BoosterDictionary? instance;

    private BoosterDictionary() { }

    public static BoosterDictionary Instance => instance ??= new BoosterDictionary();

    /// <summary>
    /// Order matters to FindById, which stops at the first match: EarlyBioPoints costs 50 as a Kill
    /// booster and 75 as a Cure booster, and the lookup yields the one for 50. Keep Kill entries
    /// ahead of their Cure twins. The cost also sets XpPointsCost, rounded up: 50 / 35 is 1.43, so
    /// 2 points, and 100 gives 3. An id given to GenericBooster must match a case of its switch in
    /// exact letter case to have an effect in Init.
    /// </summary>
    public List<BoosterBase> Boosters { get; } =
    [
        new GenericBooster("EarlyBioPoints", BoosterType.KillEconomy, 50),
        new GenericBooster("BetterResources", BoosterType.KillEconomy, 100),
        new GenericBooster("QuickCollect", BoosterType.KillEconomy, 100),
        new GenericBooster("EmergencyBonus", BoosterType.KillEconomy, 100),
        new GenericBooster("BioPointRush", BoosterType.KillEconomy, 50),
        new GenericBooster("CollateralDamage", BoosterType.KillDisease, 50),
        new GenericBooster("RandomDiseases", BoosterType.KillDisease, 50),
        new GenericBooster("NoPrerequisite", BoosterType.KillDisease, 150),
        new GenericBooster("DiseasesBoost", BoosterType.KillDisease, 50),
        new scripts.MoreSymptoms("MoreSymptoms", BoosterType.KillDisease, 50),
        new GenericBooster("RisksEconomy", BoosterType.KillRiskFactors, 50),
        new GenericBooster("RandomRisks", BoosterType.KillRiskFactors, 50),
        new GenericBooster("OverweightRisks", BoosterType.KillRiskFactors, 75),
        new GenericBooster("RisksBooster", BoosterType.KillRiskFactors, 50),
        new GenericBooster("InstantRiskImpact", BoosterType.KillRiskFactors, 75),
        new GenericBooster("SlowerDiagnosis", BoosterType.KillRecovery, 50),
        new GenericBooster("SlowerTreatments", BoosterType.KillRecovery, 25),
        new GenericBooster("LongerStrikes", BoosterType.KillRecovery, 125),
        new GenericBooster("TreatmentsLessEffective", BoosterType.KillRecovery, 75),
        new GenericBooster("OperationsLessEffective", BoosterType.KillRecovery, 100),
        new GenericBooster("FasterCollapse", BoosterType.KillEnvironement, 50),
        new GenericBooster("LongerDays", BoosterType.KillEnvironement, 75),
        new GenericBooster("BoostScore", BoosterType.KillEnvironement, 75),
        new GenericBooster("SlowResources", BoosterType.KillEnvironement, 25),
        new GenericBooster("CheapResourceUpgrades", BoosterType.KillEnvironement, 25),
        new GenericBooster("EarlyBioPoints", BoosterType.CureEconomy, 75),
        new GenericBooster("BetterResources", BoosterType.CureEconomy, 100),
        new GenericBooster("QuickCollect", BoosterType.CureEconomy, 100),
        new GenericBooster("EmergencyBonus", BoosterType.CureEconomy, 125),
        new GenericBooster("BioPointRush", BoosterType.CureEconomy, 50),
        new GenericBooster("StrongCardiovascular", BoosterType.CureDisease, 50),
        new GenericBooster("DiseasesNerf", BoosterType.CureDisease, 100),
        new GenericBooster("ReduceCollateralDamage", BoosterType.CureDisease, 50),
        new scripts.LessSymptoms("LessSymptoms", BoosterType.CureDisease, 75),
        new scripts.LessPotentialSymptoms("LessPotentialSymptoms", BoosterType.CureDisease, 50),
        new GenericBooster("DiagnosisLessExpensive", BoosterType.CureRecovery, 75),
        new GenericBooster("TreatmentsLessExpensive", BoosterType.CureRecovery, 100),
        new GenericBooster("BetterOperations", BoosterType.CureRecovery, 150),
        new GenericBooster("BetterTreatments", BoosterType.CureRecovery, 75),
        new GenericBooster("RecoveryHeadStart", BoosterType.CureRecovery, 150),
        new GenericBooster("LifestylesLessExpensive", BoosterType.CureLifestyles, 75),
        new GenericBooster("LifestylesMoreEfficient", BoosterType.CureLifestyles, 100),
        new GenericBooster("RiskFactorsLessEfficient", BoosterType.CureLifestyles, 50),
        new GenericBooster("RandomLifestyles", BoosterType.CureLifestyles, 50),
        new GenericBooster("LifestyleImpact", BoosterType.CureLifestyles, 75),
        new GenericBooster("SlowerCollapse", BoosterType.CureEnvironement, 75),
        new GenericBooster("LongerDays", BoosterType.CureEnvironement, 100),
        new GenericBooster("BoostScore", BoosterType.CureEnvironement, 75),
        new GenericBooster("CheapResourceUpgrades", BoosterType.CureEnvironement, 25),
        new GenericBooster("SlowResources", BoosterType.CureEnvironement, 25),
    ];

    /// <summary>The first booster with this id in any letter case; a Kill booster comes before its Cure twin.</summary>
    public BoosterBase? FindById(string id) =>
        Boosters.Find(booster => booster.Id.Equals(id, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Tells twins apart, since it compares the type and not the id. The list is a new one in
    /// catalogue order that the caller may change, but its boosters are the shared objects.
    /// Undefined and the two Cheats types have no entries and give an empty list.
    /// </summary>
    public List<BoosterBase> FindByType(BoosterType type) => Boosters.FindAll(booster => booster.Type == type);
}
