/*
 * Adds one named condition to the stage when OnSuicideAnimationCompleted is called, and does
 * nothing if the stage's catalogue lacks it. Executing the event has no effect of its own beyond
 * the announcement.
 */
namespace zudeviduduvoze.morvex.gameevents;

/// <summary>The patient gives up. It is never dealt at random.</summary>
public sealed class Suicide : GameEvent
{
    private const string ConditionName = "StageCondition.Suicide";

    public Suicide(Stage stage)
        : base(nameof(Suicide), stage)
    {
        RandomEvent = true;
        Odds = stage.BalanceModifier.SuicideOdds;
    }

    public event Action? OnSuicidalThoughts;

    public void OnSuicideAnimationCompleted()
    {
        if (Stage.HealthConditionDictionary.GetConditionByName(ConditionName) is not { } condition)
            return;
        Stage.ConditionManager.AddCondition(
            condition,
            showMessage: false,
            initCondition: true,
            fromMultiplayerClient: false
        );
        Stage.ConditionManager.CommitConditions();
    }

    public override void OnRandomEventDealedFalse() => OnSuicidalThoughts?.Invoke();

    /// <summary>
    /// QualifyForRandomizer needs this as well as RandomEvent, so false alone keeps the event out
    /// of every deal.
    /// </summary>
    protected override bool OnQualifyForRandomizerRequest() => false;
}
