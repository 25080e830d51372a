/*
 * Applies one effect to a stage: Init sorts the stage's health conditions into groups, then
 * switches on Id and changes balance values, costs, times or anatomy points. The static helpers
 * read points, scale or shift them, and store them back through the Update methods. Many effects
 * multiply the value they find, so a second Init on the same stage would compound them. Id is
 * matched in exact letter case, unlike in BoosterDictionary.FindById, and an id without a case
 * changes nothing. Effects that need a certain event or condition fetch it through Require, which
 * logs its absence.
 */
namespace zudeviduduvoze.morvex.boosters;

/// <summary>A booster whose effect its id chooses.</summary>
public class GenericBooster(string id, BoosterType type, int cost) : BoosterBase(id, type, cost)
{
    public const int BioPointsRushOdds = 500;
    /// <summary>
    /// InitCollateralDamage adds this to 1, so the points are multiplied by 2.4, not by 1.4.
    /// </summary>
    public const float CollateralDamageRatio = 1.4f;
    public const float DiseasesBoostRatio = 1.1f;
    public const float RisksEconomyRatio = 0.8f;
    public const float OverweightRisksRatio = 1.5f;
    public const float RisksBoosterRatio = 1.15f;
    public const float SlowerDiagnosisRatio = 1.25f;
    public const float SlowerTreatmentsRatio = 1.5f;
    /// <summary>
    /// Negative because it is added to the efficiency: 35 becomes 25.
    /// </summary>
    public const int TreatmentsLessEffective = -10;
    public const int OperationsLessEffective = -10;
    public const float FasterCollapseRatio = 1.3f;
    public const float LongerDaysRatio = 1.25f;
    public const float BoostScoreRatio = 1.2f;
    public const float DiseasesNerfRatio = 0.9f;
    /// <summary>
    /// Added to 1 and then inverted: 1 / 1.6 is 0.625, so 8 points on another system become 5.
    /// </summary>
    public const float ReduceCollateralDamageRatio = 0.6f;
    public const float TreatmentsLessExpensiveRatio = 0.9f;
    public const float DiagnosisLessExpensiveRatio = 0.9f;
    public const float BetterOperationsValue = 10.0f;
    public const int BetterTreatmentsValue = 10;
    public const float LifestylesLessExpensiveRatio = 0.9f;
    public const float LifestylesMoreEfficientRatio = 1.2f;
    public const float RiskFactorsLessEfficientRatio = 0.5f;
    public const float LifestyleImpactRatio = 2.5f;
    public const float SlowerCollapseRatio = 0.7f;
    public const float StrongCardiovascularRatio = 0.75f;

    private const int MaxEfficiency = 100;
    private const int InstantRiskFactorRatio = 25;
    private const string OverweightPrefix = "Booster.";
    /// <summary>
    /// Full condition names for GetConditionByName, prefix included; each one is looked up
    /// separately.
    /// </summary>
    private static readonly string[] OverweightConditions =
    [
        OverweightPrefix + "Overweight",
        OverweightPrefix + "Obese",
        OverweightPrefix + "MorbidlyObese",
    ];

    public override void Init(Stage stage)
    {
        var conditions = stage.HealthConditionDictionary.Conditions;
        // A condition must both be a Disease object and carry the Disease type in its data. ToList
        // fixes each group before the switch changes anything.
        var diseases = conditions.OfType<Disease>().Where(IsDisease).ToList();
        var diagnoses = OfType(conditions, HealthConditionType.Diagnosis).ToList();
        var operations = OfType(conditions, HealthConditionType.IntensiveCare).Where(HasPoints).ToList();
        // Lifestyles without anatomy points drop out here, so LifestylesLessExpensive leaves their
        // cost alone too.
        var lifestyles = OfType(conditions, HealthConditionType.Lifestyle).Where(HasPoints).ToList();
        var riskFactors = OfType(conditions, HealthConditionType.RiskFactors).ToList();
        var treatments = diseases.SelectMany(disease => disease.Treatments).ToList();
        var balance = stage.BalanceModifier;

        switch (Id)
        {
            // These odds replace the current ones instead of scaling them, so the values held
            // before have no influence.
            case "BetterResources":
                (balance.BioResourcesLvl1Odds, balance.BioResourcesLvl2Odds, balance.BioResourcesLvl3Odds) = (
                    45,
                    40,
                    20
                );
                break;
            case "BioPointRush":
                if (Require(stage.GameEventsManager.FindByType<BioPointsRush>(), nameof(BioPointsRush)) is { } rush)
                    rush.Odds = BioPointsRushOdds;
                break;
            case "CollateralDamage":
                InitCollateralDamage(diseases, CollateralDamageRatio, reduce: false);
                break;
            case "RandomDiseases":
                RunTwice(stage, "AutoUpgradeDiseases");
                break;
            // Removes only the prerequisites whose type is RiskFactors; those of other types stay
            // in the list.
            case "NoPrerequisite":
                foreach (var disease in diseases)
                    disease.Prerequisites.RemoveAll(prerequisite =>
                        prerequisite.Data.Type == HealthConditionType.RiskFactors
                    );
                break;
            case "DiseasesBoost":
                InitConditionsBoost(diseases, DiseasesBoostRatio);
                break;
            case "RisksEconomy":
                ScaleCosts(riskFactors, RisksEconomyRatio);
                break;
            case "RandomRisks":
                RunTwice(stage, "AutoUpgradeRiskFactors");
                break;
            // Only the repeat points grow, by half; the initial points stay. A name that is not
            // found is logged and the loop goes on with the next one, while a condition without
            // points is passed over silently.
            case "OverweightRisks":
                foreach (string name in OverweightConditions)
                {
                    if (
                        Require(stage.HealthConditionDictionary.GetConditionByName(name), name) is
                        { Data.AnatomyPoints: { } points }
                    )
                        points.UpdateRepeatPoints(points.GetRepeatAnatomyPoints().Multiply(OverweightRisksRatio));
                }
                break;
            case "RisksBooster":
                InitConditionsBoost(riskFactors, RisksBoosterRatio);
                break;
            case "InstantRiskImpact":
                balance.InstantRiskFactorBoosterRatio = InstantRiskFactorRatio;
                break;
            // The cast drops the fraction: an interval of 10 becomes 12, and one of 3 stays 3
            // because 3.75 is cut.
            case "SlowerDiagnosis":
                foreach (var diagnosis in diagnoses)
                    diagnosis.Data.UpdateInterval = (int)(diagnosis.Data.UpdateInterval * SlowerDiagnosisRatio);
                break;
            // The cast cuts here as well: a time of 5 becomes 7, and a time of 1 stays 1.
            case "SlowerTreatments":
                foreach (var treatment in treatments)
                    treatment.TreatmentTime = (int)(treatment.TreatmentTime * SlowerTreatmentsRatio);
                break;
            // Efficiency stops at 0, so 6 becomes 0 and not -4.
            case "TreatmentsLessEffective":
                foreach (var treatment in treatments)
                    treatment.Efficiency = Math.Max(0, treatment.Efficiency + TreatmentsLessEffective);
                break;
            case "OperationsLessEffective":
                ChangeOperationsValues(operations, OperationsLessEffective);
                break;
            // Scales the current hit, so it builds on what the balance already holds;
            // SlowerCollapse does the same with 0.7.
            case "FasterCollapse":
                balance.SystemsCollapseHitPerDeadSystem *= FasterCollapseRatio;
                break;
            case "LongerDays":
                stage.DaysRatio *= LongerDaysRatio;
                break;
            case "BoostScore":
                balance.BoosterBoostScoreRatio = BoostScoreRatio;
                break;
            // The ratio is below 1, so it weakens these diseases: 8 points become 6, both initial
            // and repeat. Diseases of other target systems keep theirs.
            case "StrongCardiovascular":
                InitConditionsBoost(
                    diseases.Where(disease => disease.TargetSystem is SystemName.Circulatory or SystemName.Respiratory),
                    StrongCardiovascularRatio
                );
                break;
            case "DiseasesNerf":
                InitConditionsBoost(diseases, DiseasesNerfRatio);
                break;
            case "ReduceCollateralDamage":
                InitCollateralDamage(diseases, ReduceCollateralDamageRatio, reduce: true);
                break;
            case "DiagnosisLessExpensive":
                ScaleCosts(diagnoses, DiagnosisLessExpensiveRatio);
                break;
            case "TreatmentsLessExpensive":
                foreach (var treatment in treatments)
                    treatment.Cost = (int)MathF.Floor(treatment.Cost * TreatmentsLessExpensiveRatio);
                break;
            case "BetterOperations":
                ChangeOperationsValues(operations, BetterOperationsValue);
                break;
            // Efficiency stops at MaxEfficiency, so 95 becomes 100 and not 105.
            case "BetterTreatments":
                foreach (var treatment in treatments)
                    treatment.Efficiency = Math.Min(MaxEfficiency, treatment.Efficiency + BetterTreatmentsValue);
                break;
            case "LifestylesLessExpensive":
                ScaleCosts(lifestyles, LifestylesLessExpensiveRatio);
                break;
            case "LifestylesMoreEfficient":
                InitConditionsBoost(lifestyles, LifestylesMoreEfficientRatio);
                break;
            case "RiskFactorsLessEfficient":
                InitConditionsBoost(riskFactors, RiskFactorsLessEfficientRatio);
                break;
            case "RandomLifestyles":
                RunTwice(stage, "AutoUpgradeLifestyles");
                break;
            // Raises the initial points only, whereas LifestylesMoreEfficient scales the repeat
            // points as well.
            case "LifestyleImpact":
                ChangeLifestyleInitValues(lifestyles, LifestyleImpactRatio);
                break;
            case "SlowerCollapse":
                balance.SystemsCollapseHitPerDeadSystem *= SlowerCollapseRatio;
                break;
        }
    }

    /// <summary>Multiplies the initial and the repeat points of each condition.</summary>
    public static void InitConditionsBoost(IEnumerable<HealthConditionBase> conditions, float ratio)
    {
        // OfType drops null, so conditions without anatomy points are skipped. Callers may
        // therefore pass unfiltered groups such as riskFactors.
        foreach (var points in conditions.Select(condition => condition.Data.AnatomyPoints).OfType<AnatomyPointsData>())
        {
            points.UpdateInitPoints(points.GetInitAnatomyPoints().Multiply(ratio));
            points.UpdateRepeatPoints(points.GetRepeatAnatomyPoints().Multiply(ratio));
        }
    }

    /// <summary>
    /// Changes what each disease does to the systems other than its own: multiplies it by 1 + the ratio, or with
    /// <paramref name="reduce"/> divides it by that, so that the two boosters of a pair work against each other.
    /// </summary>
    public static void InitCollateralDamage(IEnumerable<Disease> diseases, float ratio, bool reduce)
    {
        // With a ratio of 1.4 the factor is 2.4. With a ratio of 0.6 and reduce set it is 0.625,
        // so a larger ratio means a stronger cut.
        float factor = reduce ? 1 / (1 + ratio) : 1 + ratio;
        foreach (var disease in diseases)
        {
            if (disease.Data.AnatomyPoints is not { } points)
                continue;
            // Initial and repeat points go through OffTarget separately, because each set has its
            // own value to preserve for the target system.
            points.UpdateInitPoints(OffTarget(points.GetInitAnatomyPoints(), disease.TargetSystem, factor));
            points.UpdateRepeatPoints(OffTarget(points.GetRepeatAnatomyPoints(), disease.TargetSystem, factor));
        }
    }

    /// <summary>Adds a value to each initial value above 0.</summary>
    public static void ChangeOperationsValues(IEnumerable<HealthConditionBase> conditions, float value)
    {
        foreach (var points in conditions.Select(condition => condition.Data.AnatomyPoints).OfType<AnatomyPointsData>())
        {
            var init = points.GetInitAnatomyPoints();
            // Systems at 0 are left out, so an operation does not start to affect a system it had
            // no effect on. With +10, a system at 20 goes to 30 and one at 0 stays at 0.
            foreach (var system in AnatomyRules.SystemsWithPoints.Where(system => init.GetPointsBySystem(system) > 0))
                init.UpdateValueBySystem(system, init.GetPointsBySystem(system) + value);
            // Storing the edited points back makes the change count even if the getter handed out
            // a copy.
            points.UpdateInitPoints(init);
        }
    }

    /// <summary>
    /// Multiplies the initial points by the value and leaves the repeat points alone: at 2.5, 4
    /// becomes 10. Conditions without points are skipped.
    /// </summary>
    public static void ChangeLifestyleInitValues(IEnumerable<HealthConditionBase> conditions, float value)
    {
        foreach (var points in conditions.Select(condition => condition.Data.AnatomyPoints).OfType<AnatomyPointsData>())
            points.UpdateInitPoints(points.GetInitAnatomyPoints().Multiply(value));
    }

    /// <summary>
    /// Scales the points of every system but the target: with factor 2.4 and a target at 10,
    /// another system at 5 goes to 12 while the target stays at 10.
    /// </summary>
    private static AnatomyPoints OffTarget(AnatomyPoints values, SystemName target, float factor)
    {
        // Read before Multiply, so the unscaled value is kept whether or not Multiply changes its
        // receiver.
        float own = values.GetPointsBySystem(target);
        var changed = values.Multiply(factor);
        // A target outside SystemsWithPoints has no value to put back, so the scaled points are
        // returned as they are.
        if (AnatomyRules.SystemsWithPoints.Contains(target))
            changed.UpdateValueBySystem(target, own);
        return changed;
    }

    private static bool IsDisease(HealthConditionBase condition) => condition.Data.Type == HealthConditionType.Disease;

    private static bool HasPoints(HealthConditionBase condition) => condition.Data.AnatomyPoints is not null;

    private static IEnumerable<HealthConditionBase> OfType(
        IEnumerable<HealthConditionBase> conditions,
        HealthConditionType type
    ) => conditions.Where(condition => condition.Data.Type == type);

    /// <summary>
    /// Rounds costs down, in the player's favour: at 0.8 a cost of 12 becomes 9, and a cost of 1
    /// becomes 0.
    /// </summary>
    private static void ScaleCosts(IEnumerable<HealthConditionBase> conditions, float ratio)
    {
        foreach (var condition in conditions)
            condition.Data.Cost = (int)MathF.Floor(condition.Data.Cost * ratio);
    }

    /// <summary>
    /// Finds the upgrade event by id and executes it two times. An event of another class counts as
    /// missing, since the cast gives null, and is logged the same way.
    /// </summary>
    private void RunTwice(Stage stage, string eventId)
    {
        // Comes before the lookup, so a stage with IsLoad set gets neither upgrades nor a warning.
        if (stage.IsLoad)
            return;
        if (
            Require(stage.GameEventsManager.FindById(eventId) as AutoUpgradeHealthCondition, eventId) is not { } upgrade
        )
            return;
        upgrade.Execute(fromRandomizer: false);
        upgrade.Execute(fromRandomizer: false);
    }

    /// <summary>
    /// Hands its argument back, so a caller can log a missing object and test for it in one
    /// pattern.
    /// </summary>
    private T? Require<T>(T? found, string name)
        where T : class
    {
        if (found is null)
            RulesLog.Warning($"BOOSTER {Id} - the stage has no {name}, so the booster does nothing");
        return found;
    }
}
