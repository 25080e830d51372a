namespace zudeviduduvoze.morvex.tutorials;

/// <summary>
/// The first chapter's fourth mission: no steps, only the tutorial's rules and body-system speeds, and the record
/// once the mission is won.
/// </summary>
public sealed class StageTutorial014 : TutorialStageBase, ITutorial
{
    public const string TutorialID = "S014";

    private const float StartDelay = 0.5f;

    public string TutorialId => TutorialID;

    public bool CheckTrigger(TutorialTrigger trigger) =>
        trigger == TutorialTrigger.StartStage && IsTutorialMission(1, 4) && !IsDone(TutorialID);

    public Tutorial CreateTutorial(List<TutorialObject> tutorialObjects)
    {
        var steps = NewTutorial();
        EndWithStage();
        // It starts after a moment, or with the match if that is ready first.
        Later(StartDelay, steps.RaiseLoadReady);
        return steps;
    }

    public override void SetSystemsSpeed() => AddSystemTurns(TutorialSystemSpeeds);

    public override void StageReady()
    {
        if (IsRunning)
            tutorial!.RaiseLoadReady();
    }

    /// <summary>The won mission's reward has arrived.</summary>
    public override void TutorialFinish() => Record(TutorialID);
}
