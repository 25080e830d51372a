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

    /// <summary>
    /// How long after the claim the tutorial goes on when no level-up is asked for or on screen. While the level-up is
    /// underway the tutorial waits for its Continue, however long the player reads.
    /// </summary>
    private const float ReleasePatience = 15;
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
        Record(TutorialID);
        FinishReleasing(DrLewis);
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
        {
            Add(steps, Arrow("Claim Daily Objective", "DailyObjectiveGo", 0.25f), ObjectiveClaimReady);
            // The level-up that the claim brings is pointed at as well, so that its Continue is not missed.
            var levelUp = new TutorialStep(TutorialStepType.Highlight, automatic: false, guided: true, delay: 0)
            {
                StepId = "Commander Level Up",
                TutorialObject = new TutorialObject
                {
                    Id = "CommanderLevelUpContinue",
                    ToolTips = [new TutorialObjectTooltip { Position = QLTooltipPosition.RightMiddle }],
                },
                ShowArrow = true,
                ShowInside = false,
            };
            Add(steps, levelUp, LevelUpPanelReady);
        }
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
            if (!IsRunning)
                return;
            MessageManager.Instance.OnMessageOpen += LevelUpShown;
            MessageManager.Instance.OnMessageClose += MessageManagerMessageClosed;
        }
    }

    // The panel is on screen: the arrow goes to its Continue, which stays where it is, above the tutorial's layer.
    private void LevelUpShown(Message message)
    {
        if (message.MessageId != LevelUpMessageId)
            return;
        MessageManager.Instance.OnMessageOpen -= LevelUpShown;
        if (
            !IsRunning
            || message.MessageContent?.Get<CommanderLevelUpgradePanel>() is not { } panel
            || tutorial!.FindById("Commander Level Up").TutorialObject is not TutorialObject target
        )
            return;
        (target.TutorialMainObject, target.ToolTips[0].Docking) = (panel.Continue.Node, panel.Continue.Node);
        ShowWaitingStep();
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
            bool levelUpUnderway =
                Home.IsCommanderLevelUpPending
                || MessageManager.Instance.CurrentMessages.Any(message => message.MessageId == LevelUpMessageId);
            if (levelUpUnderway)
                claimedAt = Time.UnscaledNow;
            if (!levelUpUnderway && (FirstObjective.Claimed || Time.UnscaledNow - claimedAt > ReleasePatience))
                ReleaseGoStep();
            else
                After(ReleaseCheck, WaitForLevelUp);
        }
    }

    private void LevelUpPanelReady(TutorialStep step)
    {
        if ((step.TutorialObject as TutorialObject)?.TutorialMainObject?.Get<GenericButton>() is { } button)
            OnNextClick(button, _ => CloseStep(step));
    }

    private void MessageManagerMessageClosed(Message message, string? button)
    {
        MessageManager.Instance.OnMessageClose -= MessageManagerMessageClosed;
        if (IsRunning)
            ReleaseGoStep();
    }

    // Past the level-up, or without one: the pointer at the level-up goes if it is still waiting, and the next
    // objective is shown.
    private void ReleaseGoStep()
    {
        if (isGoReleased)
            return;
        isGoReleased = true;
        Objectives.ClaimButton.Enabled = true;
        if (tutorial!.FindById("Commander Level Up") is { Dismissed: false } levelUp && IsRunning)
            Skip(levelUp);
        ShowWaitingStep();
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
