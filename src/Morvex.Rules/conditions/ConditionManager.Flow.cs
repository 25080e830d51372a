namespace zudeviduduvoze.morvex.healthconditions;

// The real-time flow: conditions are queued, committed, and then work on the anatomy as the stage clock runs.
public sealed partial class ConditionManager
{
    private const float DiseaseOnsetFactor = 5;
    private const int RepeatsPerRiskFactorRelease = 14;

    private readonly List<HealthConditionBase> activeConditions = [];
    private readonly Queue<ConditionManagerItem> delayedConditions = [];

    public event Action<ConditionManagerItem>? OnConditionAdded;

    public event Action<HealthConditionBase>? OnConditionCompleted;

    /// <summary>Raised when a lifestyle, or the pool of a risk factor, has hit the anatomy.</summary>
    public event Action<HealthConditionBase>? OnBoostItemAnatomyHit;

    /// <summary>For each system, the factor by which the risk factors in play magnify diseases.</summary>
    public AnatomyPoints TotalRiskFactorsPoints { get; } = new(1);

    public AnatomyPoints TotalDiseasesPoints { get; } = new();

    public AnatomyPoints TotalTreatmentPoints { get; } = new();

    /// <summary>A copy of the committed conditions, in order.</summary>
    public List<HealthConditionBase> HealthConditions => [.. activeConditions];

    public List<HealthConditionBase> GetAllConditionsIncludingPending() => [.. activeConditions, .. PendingConditions];

    public bool IsConditionPendingCommit(HealthConditionBase condition) => PendingConditions.Contains(condition);

    /// <summary>Whether the patient has the condition: held, committed, or queued to be committed.</summary>
    public bool HasOrAwaitsCondition(HealthConditionBase condition) =>
        HasCondition(condition) || activeConditions.Contains(condition) || IsConditionPendingCommit(condition);

    private IEnumerable<HealthConditionBase> PendingConditions => delayedConditions.Select(item => item.Condition);

    /// <summary>
    /// Queues a condition until <see cref="CommitConditions"/>, and runs its script if it has one. A condition that is
    /// already in play or queued is left alone, since its timer would otherwise run twice.
    /// </summary>
    public void AddCondition(
        HealthConditionBase condition,
        bool showMessage,
        bool initCondition,
        bool fromMultiplayerClient = false
    )
    {
        if (activeConditions.Contains(condition) || IsConditionPendingCommit(condition))
        {
            RulesLog.Info($"CONDITION MANAGER - {condition.Name} is already in play");
            return;
        }
        delayedConditions.Enqueue(
            new ConditionManagerItem(condition, showMessage, initCondition, fromMultiplayerClient)
        );
        switch (condition)
        {
            case Disease disease:
                TotalDiseasesPoints.Add(disease.GetCulmulativeAnatomyPoints(Disease.RatingSeconds), 1);
                ShareSymptom(disease);
                break;
            case RiskFactor:
                TotalRiskFactorsPoints.Add(condition.GetRepeatPoints(), 1);
                if (AvailableRiskFactorsCount > 0)
                    AvailableRiskFactorsCount--;
                break;
            case Treatment treatment:
                treatment.Disease.CurrentTreatment = treatment;
                break;
            case { Data.Type: HealthConditionType.Lifestyle } when AvailableLifestylesCount > 0:
                AvailableLifestylesCount--;
                break;
        }
        gameEventManager.FindScriptById(condition.Name)?.OnExecute();
    }

    public void CommitConditions()
    {
        // A listener may add and commit further conditions, so each item leaves the queue before it is announced.
        while (delayedConditions.TryDequeue(out var item))
        {
            if (item.InitCondition)
                InitCondition(item.Condition);
            activeConditions.Add(item.Condition);
            OnConditionAdded?.Invoke(item);
        }
    }

    public void AddMultiplayerCondition(string conditionId) =>
        AddFromPeer(HealthConditionDictionary.GetConditionByName(conditionId));

    public void AddMultiplayerTreatment(string disease, string treatment) =>
        AddFromPeer(
            (HealthConditionDictionary.GetConditionByName(disease) as Disease)?.Treatments.Find(candidate =>
                candidate.Name.Equals(treatment, StringComparison.OrdinalIgnoreCase)
            )
        );

    /// <summary>Applies what a condition does when it sets in.</summary>
    public void InitCondition(HealthConditionBase condition)
    {
        if (condition is Treatment treatment)
            AddGlobalTreatmentPoints(treatment);
        if (condition.Data.AnatomyPoints is not { } row)
            return;

        var points = row.GetInitAnatomyPoints();
        switch (condition.Data.Type)
        {
            case HealthConditionType.Disease:
                HitAnatomy(points.Multiply(DiseaseOnsetFactor), false);
                break;
            case HealthConditionType.RiskFactors when balanceModifier.InstantRiskFactorBoosterRatio > 0:
                HitAnatomy(
                    row.GetRepeatAnatomyPoints().Multiply(-balanceModifier.InstantRiskFactorBoosterRatio),
                    false
                );
                break;
            case HealthConditionType.IntensiveCare:
                HitAnatomy(points, true);
                break;
            default:
                ApplyPoints(condition, points);
                break;
        }
    }

    /// <summary>Applies what a condition does in one interval of its timer.</summary>
    public void RepeatCondition(HealthConditionBase condition)
    {
        switch (condition)
        {
            case Disease disease:
                RepeatDisease(disease);
                break;
            case RiskFactor riskFactor:
                RepeatRiskFactor(riskFactor);
                break;
            default:
                ApplyPoints(condition, condition.GetRepeatPoints());
                break;
        }
    }

    /// <summary>Hits the anatomy after taking out of <paramref name="points"/> whatever a shield stops.</summary>
    public void HitAnatomy(AnatomyPoints points, bool forceUpdate)
    {
        ApplyShields(points);
        anatomyManager.HitAnatomy(points, forceUpdate);
    }

    /// <summary>Takes a diagnosis snapshot of every system that has points above 0.</summary>
    public void UpdateDiagnosisHealth(AnatomyPoints points)
    {
        foreach (var system in AnatomyRules.SystemsWithPoints.Where(system => points.GetPointsBySystem(system) > 0))
            anatomyManager.GetSystemInfoByName(system)?.UpdateDiagnosisHealth();
    }

    public void AddGlobalTreatmentPoints(Treatment treatment)
    {
        var harm = treatment
            .Disease.GetCulmulativeAnatomyPoints(Disease.RatingSeconds)
            .Multiply(balanceModifier.DiseasesAnatomyHitFactor)
            .Multiply(TotalRiskFactorsPoints);
        TotalTreatmentPoints.Add(treatment.GetRelief(harm), 1);
    }

    public void Tick(float elaspedTime) => HealthConditions.ForEach(condition => condition.Tick(elaspedTime));

    public void SetStartTime(float startTime) =>
        HealthConditions.ForEach(condition => condition.SetStartTime(startTime));

    /// <summary>The listener for the updates of a condition whose timer has been started.</summary>
    public void Condition_OnConditionUpdate(HealthConditionBase condition) => RepeatCondition(condition);

    /// <summary>The listener for the end of a condition whose timer has been started.</summary>
    public void Condition_OnConditionCompleted(HealthConditionBase condition)
    {
        condition.OnConditionUpdate -= Condition_OnConditionUpdate;
        condition.OnConditionCompleted -= Condition_OnConditionCompleted;
        OnConditionCompleted?.Invoke(condition);
        if (condition.Data.Type == HealthConditionType.Treatment)
            RulesLog.Info(condition.Name);
    }

    private void AddFromPeer(HealthConditionBase? condition)
    {
        if (condition is null)
            return;
        AddCondition(condition, showMessage: true, initCondition: true, fromMultiplayerClient: true);
        CommitConditions();
    }

    /// <summary>The effect of the kinds that do the same when they set in as when they repeat.</summary>
    private void ApplyPoints(HealthConditionBase condition, AnatomyPoints points)
    {
        switch (condition.Data.Type)
        {
            case HealthConditionType.StageCondition:
                HitAnatomy(points, false);
                break;
            case HealthConditionType.Diagnosis:
                UpdateDiagnosisHealth(points);
                break;
            case HealthConditionType.Lifestyle:
                HitAnatomy(points, false);
                OnBoostItemAnatomyHit?.Invoke(condition);
                break;
        }
    }

    private void RepeatDisease(Disease disease)
    {
        var points = disease.GetTreatedRepeatPoints(
            balanceModifier.DiseasesAnatomyHitFactor * disease.DiseaseTimeBoost.TotalIncrement
        );
        HitAnatomy(points, false);
        foreach (var riskFactor in activeConditions.OfType<RiskFactor>())
            riskFactor.Pool.Add(riskFactor.GetRepeatPoints().Multiply(points), 1);
    }

    private void RepeatRiskFactor(RiskFactor riskFactor)
    {
        if (++riskFactor.CurrentRepeatCount != RepeatsPerRiskFactorRelease)
            return;
        HitAnatomy(riskFactor.Pool, false);
        riskFactor.ResetPool();
        OnBoostItemAnatomyHit?.Invoke(riskFactor);
    }

    private void ApplyShields(AnatomyPoints points)
    {
        foreach (var system in shieldedSystems.Where(system => points.GetPointsBySystem(system) < 0))
            points.UpdateValueBySystem(system, 0);
    }
}
