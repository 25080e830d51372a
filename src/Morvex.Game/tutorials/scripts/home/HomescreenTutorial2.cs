namespace zudeviduduvoze.morvex.tutorials;

/// <summary>
/// The second home tutorial: Dr. Lewis trained by one level with the experience packs the last mission paid, then the
/// next campaign mission started from the main menu. A player who leaves after the training comes back to the
/// campaign part alone.
/// </summary>
public sealed class HomescreenTutorial2 : HomeTutorialBase
{
    public const string TutorialID = "HS2";
    public const string DrLewisUpgradeId = "HS2-1";

    private const string PreviousStageTutorial = "S011";
    private const string Trainee = "DrLewis";
    private const float StepCloseDelay = 0.25f;

    /// <summary>A card of the tutorial's own, whose figure is loaded for it.</summary>
    public StackInfo? DrLewis { get; private set; }

    /// <summary>The card the doctor screens show him on.</summary>
    public StackInfo? DrLewisOriginal { get; private set; }

    public override string TutorialId => TutorialID;

    public override bool CheckTrigger(TutorialTrigger trigger) => IsDue(trigger, PreviousStageTutorial);

    public override void TutorialFinish()
    {
        base.TutorialFinish();
        Record(TutorialID);
        DoctorsBridge.Instance.RemoveDoctor(DrLewis, destroy: true, removeCount: true);
        DoctorsBridge.Instance.RemoveDoctor(DrLewisOriginal, destroy: false, removeCount: false);
    }

    protected override void BuildSteps(Tutorial steps)
    {
        DrLewis = FreshCard(Trainee);
        DrLewisOriginal = DoctorsBridge.Instance.AllDoctorCardInfo.Single(card => card.CardId == Trainee);

        // Training that already happened is not asked for again, even when the note of it was lost on the way.
        if (Player.GetDoctor(Trainee) is { CurrentLevel: > 1 })
            Record(DrLewisUpgradeId);
        if (!IsDone(DrLewisUpgradeId))
        {
            Options.CurrentDoctor = DrLewisOriginal.CardObject as Doctor;
            (Options.GotoScreen, Options.ComeFromStage) = (ScreenName.Doctor, true);
            Add(steps, Note("Study Button", "StudyButton", "StudyButton", 0.25f), ButtonStepReady);
            Add(steps, Arrow("Add Level", "AddLvlButton", 0.5f), ButtonStepReady);
            Add(steps, Arrow("Upgrade Doctor To Level 2", "DoctorUpgradeApplyButton", 0.25f), DoctorUpgradeApplyReady);
            Add(steps, Arrow("Continue after upgrade doctor", "LevelUpContinue", 2), LevelUpContinueButtonReady);
        }
        Add(steps, Arrow("CampaignMainScreen", "CampaignMainScreen", 0), CampaignMainScreenReady);
        Add(steps, Arrow("CampaignListScreen", "CampaignListScreen", 0.1f), ButtonStepReady);
        Add(steps, Arrow("CampaignFightButton", "CampaignScreenFightButton", 0.25f), ButtonStepReady);
        Add(
            steps,
            Arrow("CampaignSquadSelectorScreen.ReadyButton", "CampaignSquadSelectorReadyButton", 0.1f, 0.25f),
            CampaignSquadSelectorScreenReady
        );
        WaitForStart([DrLewis, DrLewisOriginal]);
    }

    protected override void DoctorReady(List<StackInfo> doctorsLoaded) =>
        DoctorsBridge.Instance.RemoveDoctor(DrLewisOriginal, destroy: false, removeCount: true);

    private void DoctorUpgradeApplyReady(TutorialStep step) =>
        OnNextClick(
            Screen<DoctorUpgradeLevelScreen>(ScreenName.DoctorUpgradeLevel).ApplyButton,
            _ =>
            {
                CloseCurrentStep();
                Record(DrLewisUpgradeId);
            }
        );

    private void LevelUpContinueButtonReady(TutorialStep step) =>
        LevelUpContinueReady(
            step,
            () =>
            {
                LeaveDoctorForMainMenu();
                After(StepCloseDelay, CloseCurrentStep);
            }
        );

    // The list's tile of the first campaign is what the next step lifts and waits for. The campaign tile opens the list
    // from its Play button too, so either press moves the tutorial on with the player.
    private void CampaignMainScreenReady(TutorialStep step)
    {
        var list = Screen<CampaignListScreen>(ScreenName.CampaignList);
        if (
            tutorial!.FindById("CampaignListScreen").TutorialObject is TutorialObject target
            && list.AllCampaigns.FirstOrDefault(tile => tile.CampaignData?.CampaignId == 0) is { } first
        )
            HomeTutorialObjects.Aim(target, first.Button.Node);
        var main = Screen<MainScreen>(ScreenName.Main);
        OnNextClick(main.CampaignButton, _ => CloseStep(step));
        OnNextClick(main.CampaignPlayButton, _ => CloseStep(step));
    }

    private void CampaignSquadSelectorScreenReady(TutorialStep step) =>
        OnNextClick(
            Screen<CampaignSquadSelectorScreen>(ScreenName.CampaignSquadSelector).ReadyButton,
            SquadSelectorReadyButtonClicked
        );

    private void SquadSelectorReadyButtonClicked(GenericButton button)
    {
        LoadingScreen.Instance.NextLoadingScreenHintName = LoadingScreenHintName.TapAndHoldHint;
        DoctorScreen.LevelUpPanel.Continue.Node.SetActive(true);
        CloseCurrentStep();
        tutorial!.Finish();
        TutorialFinish();
    }
}
