namespace zudeviduduvoze.morvex.tutorials;

/// <summary>
/// The first chapter's third mission brings in the respiratory system: the match opens with it hidden and the
/// controls locked, Dr. Lewis announces it, it fades in and is explained, and then the match is the player's. When the
/// end panel is up, Dr. Lewis has a closing word.
/// </summary>
public sealed class StageTutorial013 : TutorialStageBase, ITutorial
{
    public const string TutorialID = "S013";

    private const string Texts = "Tutorial.StageTutorial013.";

    public string TutorialId => TutorialID;

    public bool CheckTrigger(TutorialTrigger trigger) =>
        trigger == TutorialTrigger.StartStage && IsTutorialMission(1, 3) && !IsDone(TutorialID);

    public Tutorial CreateTutorial(List<TutorialObject> tutorialObjects)
    {
        var steps = NewTutorial();
        EndWithStage();
        var lewis = Speaker("DrLewis");
        SetStageTutorialSetting();
        Add(steps, Dialog("NewSystem", true, 0, lewis, Texts + "DrLewis1.Text"), dismiss: AppearRespiratory);
        Add(
            steps,
            Highlight(
                tutorialObjects,
                "RespiratorySystemAppear",
                "RespiratorySystemBar",
                true,
                0,
                Texts + "RespiratorySystemAppear.Title",
                Texts + "RespiratorySystemAppear.Text",
                true
            ),
            dismiss: GiveBackUserControl
        );
        Add(steps, Dialog("DrLewis Scalpet", false, 0.5f, lewis, Texts + "DrLewis2.Text"), dismiss: TutorialFinish);
        // The first words wait for the match as well as for the speaker, so that nothing shows on a stage not yet built.
        LoadSpeakers();
        return steps;
    }

    public override void SetSystemsSpeed() => AddSystemTurns(TutorialSystemSpeeds);

    /// <summary>The won mission's reward has arrived.</summary>
    public override void TutorialFinish() => Record(TutorialID);

    private void SetStageTutorialSetting()
    {
        LockStageControls();
        (Stage.StageManagerRunWhenTurnFinish, Stage.DoAutomaticTurnManager) = (true, false);
        GameManager.Instance.StageOptions?.IsInTutorial = true;
        HideSystem(SystemName.Respiratory);
    }

    private void GiveBackUserControl(TutorialStep step)
    {
        SetStageInput(true);
        (Stage.StageManagerRunWhenTurnFinish, Stage.DoAutomaticTurnManager) = (true, true);
        ShowMenu(true);
        Hud.ButtonMenu.ReceivesInput = true;
        var controller = Stage;
        Once(
            handler => controller.OnEndStagePanelShown += handler,
            handler => controller.OnEndStagePanelShown -= handler,
            ShowCurrentStep
        );
        Run();
    }

    private void TutorialFinish(TutorialStep step) => FinishStage();
}
