namespace zudeviduduvoze.morvex.tutorials;

/// <summary>
/// The third home tutorial: the first daily objective claimed, the commander's level-up it brings, and the next
/// objective followed to the campaign's next mission. A player who leaves after the claim comes back to the second
/// objective alone.
/// </summary>
public sealed class HomescreenTutorial3 : HomeTutorialBase
{
    public const string TutorialID = "HS3";
    public const string ClaimedId = "HS3-1";

    private const string PreviousStageTutorial = "S012";
    private const string LevelUpMessageId = "CommanderLevelUp";
    private const float ReleaseCheck = 0.5f;

    /// <summary>How long after the claim the tutorial goes on even when no level-up has shown.</summary>
    private const float ReleasePatience = 15;
    private const float ReleaseFigureDelay = 0.5f;

    private bool isGoReleased;

    /// <summary>A card of the tutorial's own, whose figure is loaded for it.</summary>
    public StackInfo? DrLewis { get; private set; }

    public override string TutorialId => TutorialID;

    private static ObjectiveScreen Objectives => Screen<ObjectiveScreen>(ScreenName.Objective);

    private static ObjectiveStateItem FirstObjective =>
        Player.ObjectiveState.GetObjectiveDataItem(DailyObjectiveType.LifeCampaignTutorial);

    public override bool CheckTrigger(TutorialTrigger trigger) => IsDue(trigger, PreviousStageTutorial);

    public override void TutorialFinish()
    {
        base.TutorialFinish();
        Record(TutorialID);
        var lewis = DrLewis;
        Tweens.DelayedCall(
            ReleaseFigureDelay,
            () => DoctorsBridge.Instance.RemoveDoctor(lewis, destroy: true, removeCount: true),
            unscaled: true
        );
        tutorial?.Finish();
    }

    protected override void BuildSteps(Tutorial steps)
    {
        DrLewis = FreshCard("DrLewis");
        isGoReleased = false;
        // A claim that already happened is not asked for again, even when the note of it was lost on the way.
        if (FirstObjective.Claimed)
            Record(ClaimedId);
        bool claimed = IsDone(ClaimedId);

        (Options.GotoScreen, Options.ComeFromStage) = (ScreenName.Objective, true);
        Objectives.DailyObjectiveAvailabilityType = DailyObjectiveAvailabilityType.Tutorial;
        if (!claimed)
            Add(steps, Arrow("Claim Daily Objective", "DailyObjectiveGo", 0.25f), ObjectiveClaimReady);
        var go = Arrow("Go Daily Objective", "DailyObjectiveGo", 0, 0.5f);
        go.Automatic = claimed;
        Add(steps, go, ObjectiveClaimReady2);
        Add(steps, Arrow("CampaignFightButton", "CampaignScreenFightButton", 0.25f, 1.5f), ButtonStepReady);
        Add(
            steps,
            Arrow("CampaignSquadSelectorScreen.ReadyButton", "CampaignSquadSelectorReadyButton", 0, 1.5f),
            CampaignSquadSelectorScreenReady
        );
        WaitForStart([DrLewis]);
    }

    private void ObjectiveClaimReady(TutorialStep step)
    {
        OnNextClick(Objectives.ClaimButton, ClaimStepClicked);
        var home = Home;
        home.OnShowCommanderUpgradePanelReady += LevelUpComing;

        void LevelUpComing()
        {
            home.OnShowCommanderUpgradePanelReady -= LevelUpComing;
            if (IsRunning)
                MessageManager.Instance.OnMessageClose += MessageManagerMessageClosed;
        }
    }

    private void ClaimStepClicked(GenericButton button)
    {
        button.Enabled = false;
        Record(ClaimedId);
        CloseCurrentStep();
        // The level-up panel normally lets the tutorial go on; a claim that brings none, or whose reward is
        // refused, must not leave the player waiting in front of a locked screen.
        var claimedAt = Time.UnscaledNow;
        WaitForLevelUp();

        void WaitForLevelUp()
        {
            if (isGoReleased)
                return;
            bool levelUpDone =
                FirstObjective.Claimed
                && !Home.IsCommanderLevelUpPending
                && !MessageManager.Instance.CurrentMessages.Any(message => message.MessageId == LevelUpMessageId);
            if (levelUpDone || Time.UnscaledNow - claimedAt > ReleasePatience)
                ReleaseGoStep();
            else
                After(ReleaseCheck, WaitForLevelUp);
        }
    }

    private void MessageManagerMessageClosed(Message message, string? button)
    {
        MessageManager.Instance.OnMessageClose -= MessageManagerMessageClosed;
        if (IsRunning)
            ReleaseGoStep();
    }

    private void ReleaseGoStep()
    {
        if (isGoReleased)
            return;
        isGoReleased = true;
        ShowWaitingStep();
        Objectives.ClaimButton.Enabled = true;
    }

    private void ObjectiveClaimReady2(TutorialStep step) =>
        OnNextClick(Objectives.ClaimButton, _ => CloseCurrentStep());

    private void CampaignSquadSelectorScreenReady(TutorialStep step) =>
        OnNextClick(
            Screen<CampaignSquadSelectorScreen>(ScreenName.CampaignSquadSelector).ReadyButton,
            _ =>
            {
                Screen<DoctorScreen>(ScreenName.Doctor).LevelUpPanel.Continue.Node.SetActive(true);
                CloseCurrentStep();
                TutorialFinish();
            }
        );
}
