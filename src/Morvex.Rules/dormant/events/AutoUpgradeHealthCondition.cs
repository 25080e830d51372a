/*
 * Adds one condition of a fixed kind to the stage when the event is executed, usually after the
 * randomizer has dealt it. Qualifying needs at least one available condition of that kind;
 * executing then narrows these to the ones that suit the patient and draws one by weight. The
 * drawn condition is added and committed on the stage's condition manager.
 */
namespace zudeviduduvoze.morvex.gameevents;

/// <summary>A random available condition of one kind sets in; the cheaper it is, the likelier.</summary>
public sealed class AutoUpgradeHealthCondition : GameEvent
{
    private readonly HealthConditionType healthConditionType;

    public AutoUpgradeHealthCondition(string id, Stage stage, HealthConditionType healthConditionType, int odds)
        : base(id, stage)
    {
        this.healthConditionType = healthConditionType;
        Odds = odds;
        // 0 lifts the limit on how often it may be dealt.
        MaxRandomOccurrences = 0;
        RandomEvent = true;
        ExecuteOnLoad = false;
    }

    /// <summary>The condition it added last.</summary>
    public HealthConditionBase? SelectedCondition { get; private set; }

    private IEnumerable<HealthConditionBase> AvailableConditions =>
        Stage.HealthConditionDictionary.Conditions.Where(condition =>
            condition.Data.Type == healthConditionType
            && condition.GetAvailabilityState(Stage.ConditionManager) == AvailabilityState.Available
        );

    public override void OnExecute()
    {
        // The weight is a whole-number division: cost 5 gives 20, cost 30 gives 3, and a cost
        // above 100 gives 0. A cost of 0 or less is given 0 directly, which avoids dividing by
        // zero.
        var candidates = AvailableConditions
            .Where(SuitsPatient)
            .Select(condition => new RandomItem<HealthConditionBase>(
                condition,
                condition.Cost > 0 ? 100 / condition.Cost : 0
            ))
            .ToList();
        // Reached without a pick when no candidate suits the patient, even though the event
        // qualified; SelectedCondition then keeps its earlier value.
        if (QLRandom.GetRandomItemByProbability(candidates)?.Object is not { } picked)
            return;

        SelectedCondition = picked;
        // Only a condition whose script has something to tell is announced; one without a script
        // is added silently.
        bool showMessage = Stage.GameEventsManager.FindScriptById(picked.Name)?.Argument is not null;
        Stage.ConditionManager.AddCondition(picked, showMessage, initCondition: true, fromMultiplayerClient: false);
        Stage.ConditionManager.CommitConditions();
    }

    protected override bool OnQualifyForRandomizerRequest() =>
        (healthConditionType != HealthConditionType.Recovery || Stage.CurrentRecoveryProgress != -1)
        && AvailableConditions.Any();

    private bool SuitsPatient(HealthConditionBase condition)
    {
        var otherSex = Stage.Gender == GenderType.Male ? SystemName.Female : SystemName.Male;
        if (condition.Data.TargetSystem == otherSex)
            return false;

        // Intensive care conditions with anatomy points are refused. Otherwise the script decides
        // for intensive care and recovery, and a condition without a script passes.
        return healthConditionType switch
        {
            HealthConditionType.IntensiveCare when condition.Data.AnatomyPoints is not null => false,
            HealthConditionType.IntensiveCare or HealthConditionType.Recovery => Stage
                .GameEventsManager.FindScriptById(condition.Name)
                ?.Qualified
                ?? true,
            _ => true,
        };
    }
}
