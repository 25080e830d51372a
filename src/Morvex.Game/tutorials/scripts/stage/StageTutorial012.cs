namespace zudeviduduvoze.morvex.tutorials;

/// <summary>
/// The first chapter's second mission, played as a normal match with its own body-system speeds and a disease
/// picked for the player; once the end panel is up, Dr. Lewis has a closing word, and tapping it leaves the match.
/// </summary>
public sealed class StageTutorial012 : TutorialStageBase, ITutorial
{
    public const string TutorialID = "S012";

    private bool isLoaded;
    private bool isStageReady;
    private StackInfo? DrLewis;

    public string TutorialId => TutorialID;

    public bool CheckTrigger(TutorialTrigger trigger) =>
        trigger == TutorialTrigger.StartStage && IsTutorialMission(1, 2) && !IsDone(TutorialID);

    public Tutorial CreateTutorial(List<TutorialObject> tutorialObjects)
    {
        var steps = NewTutorial();
        (isLoaded, isStageReady) = (false, false);
        var controller = Stage;
        controller.OnStageFinish -= StageFinished;
        controller.OnStageFinish += StageFinished;
        SetStageTutorialSetting(controller);
        DrLewis = Card("DrLewis");
        Add(
            steps,
            Dialog("DrLewis Last Step", false, 0.5f, DrLewis, "Tutorial.StageTutorial012.DrLewis2.Text"),
            dismiss: TutorialFinish
        );
        DoctorsBridge.Instance.LoadDoctors([DrLewis], DoctorReady);
        return steps;
    }

    public override void SetSystemsSpeed() => AddSystemTurns((SystemName.Circulatory, 78), (SystemName.Nervous, 69));

    public override void StageReady()
    {
        Stage.HealthConditionPanel?.SetSelectedDisease(Disease("High cholesterol"), force: false);
        isStageReady = true;
        if (isLoaded)
            tutorial!.RaiseLoadReady();
    }

    /// <summary>The won mission's reward has arrived.</summary>
    public override void TutorialFinish() => Record(TutorialID);

    private void SetStageTutorialSetting(StageManager controller) =>
        Once(
            handler => controller.OnEndStagePanelShown += handler,
            handler => controller.OnEndStagePanelShown -= handler,
            EndStageTurn
        );

    private void DoctorReady(List<StackInfo> doctorsLoaded)
    {
        if (!IsRunning)
            return;
        if (DrLewis?.StackModelAnimator is { } animator)
            (animator.UsesUnscaledTime, animator.Speed) = (true, 1);
        isLoaded = true;
        if (isStageReady)
            tutorial!.RaiseLoadReady();
    }

    private void EndStageTurn() => ShowCurrentStep();

    private void TutorialFinish(TutorialStep step) => FinishStage();

    private void StageFinished()
    {
        Stage.OnStageFinish -= StageFinished;
        if (IsRunning)
            tutorial!.Finish();
    }

    protected override void Forget(Tutorial steps)
    {
        if (steps != tutorial)
            return;
        base.Forget(steps);
        StageManager.Instance?.OnStageFinish -= StageFinished;
        Release(DrLewis);
        DrLewis = null;
    }
}
