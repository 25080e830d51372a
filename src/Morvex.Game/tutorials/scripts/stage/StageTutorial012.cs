namespace zudeviduduvoze.morvex.tutorials;

/// <summary>
/// The first chapter's second mission, played as a normal match with its own body-system speeds and a disease
/// picked for the player; once the end panel is up, Dr. Lewis has a closing word, and tapping it leaves the match.
/// </summary>
public sealed class StageTutorial012 : TutorialStageBase, ITutorial
{
    public const string TutorialID = "S012";

    public string TutorialId => TutorialID;

    public bool CheckTrigger(TutorialTrigger trigger) =>
        trigger == TutorialTrigger.StartStage && IsTutorialMission(1, 2) && !IsDone(TutorialID);

    public Tutorial CreateTutorial(List<TutorialObject> tutorialObjects)
    {
        var steps = NewTutorial();
        EndWithStage();
        SetStageTutorialSetting(Stage);
        var lewis = Speaker("DrLewis");
        Add(
            steps,
            Dialog("DrLewis Last Step", false, 0.5f, lewis, "Tutorial.StageTutorial012.DrLewis2.Text"),
            dismiss: TutorialFinish
        );
        LoadSpeakers();
        return steps;
    }

    public override void SetSystemsSpeed() => AddSystemTurns((SystemName.Circulatory, 78), (SystemName.Nervous, 69));

    public override void StageReady()
    {
        Stage.HealthConditionPanel?.SetSelectedDisease(Disease("High cholesterol"), force: false);
        base.StageReady();
    }

    /// <summary>The won mission's reward has arrived.</summary>
    public override void TutorialFinish() => Record(TutorialID);

    private void SetStageTutorialSetting(StageManager controller) =>
        Once(
            handler => controller.OnEndStagePanelShown += handler,
            handler => controller.OnEndStagePanelShown -= handler,
            ShowCurrentStep
        );

    private void TutorialFinish(TutorialStep step) => FinishStage();
}
