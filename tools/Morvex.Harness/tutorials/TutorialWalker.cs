using zudeviduduvoze.morvex.stage;

namespace Morvex.Harness;

/// <summary>
/// Follows whatever tutorial is running as a new player would: it taps only what the shown step points at, or the
/// dialog to hear the next line, and plays the parts of a match that the tutorial leaves free. It knows no tutorial by
/// name. It stops once no tutorial runs and none is due.
/// </summary>
public sealed class TutorialWalker(GameDriver game)
{
    private const float ActionPause = 0.3f;
    private const float HoldSeconds = 0.8f;
    private const float SettleSeconds = 3;
    private const float EndPanelPatience = 1.5f;

    private readonly HashSet<TutorialStep> announced = [];
    private TutorialStep? tried;
    private int attempts;
    private int idleFrames;
    private int endPanelFrames;
    private int homeFrames;

    /// <summary>Raised once for each step, when it is on screen and before it is answered.</summary>
    public event Action<TutorialStep>? StepShown;

    /// <summary>
    /// Walks until no tutorial is running or due, or until <paramref name="until"/> holds, and fails after that many
    /// simulated seconds.
    /// </summary>
    public void Walk(float patience = 3600, Func<bool>? until = null)
    {
        var frames = (int)(patience / Host.FrameSeconds);
        for (var frame = 0; !IsDone() && until?.Invoke() != true; frame++)
        {
            if (frame > frames)
                throw new DriverException($"The tutorials did not end within {patience} s. {Where()}");
            if (!Act())
                game.Step();
        }
    }

    /// <summary>One thing a player would do now, if any; false when there is nothing to do but wait.</summary>
    public bool Act()
    {
        if (game.Scene is null || LoadingScreen.Existing is { LoadingIsActive: true })
            return false;
        if (TutorialManager.Instance is { } manager)
        {
            if (AnswerStep(manager))
                return true;
            // A step is on its way: what it will point at is not the player's to touch yet.
            if (manager.CurrentTutorialStep is { Executed: true, Dismissed: false })
                return false;
        }
        return PlayFreely();
    }

    /// <summary>No tutorial runs, none is due, and the home screen has stood still for a while.</summary>
    private bool IsDone()
    {
        var quiet =
            game.Scene == MorvexSceneManager.HomeScene
            && LoadingScreen.Existing is not { LoadingIsActive: true }
            && TutorialManager.Instance is not { IsInTutorial: true }
            && MorvexSceneManager.TutorialStageAwaited(game.Player.SettingState) is null;
        idleFrames = quiet ? idleFrames + 1 : 0;
        return idleFrames * Host.FrameSeconds >= SettleSeconds;
    }

    private bool AnswerStep(TutorialManager manager)
    {
        if (manager.CurrentTutorialStep is not { Executed: true, Dismissed: false } step || !IsOnScreen(manager, step))
            return false;
        if (announced.Add(step))
        {
            StepShown?.Invoke(step);
            (tried, attempts) = (step, 0);
        }

        if (step.Type == TutorialStepType.Dialog)
            return Tap(manager.DialogPanel.Node);
        if (!string.IsNullOrEmpty(step.ButtonText))
            return game.FindAll("BackImageClick").FirstOrDefault(game.CanClick) is { } back && Tap(back);
        if (step.TutorialObject is not TutorialObject { TutorialMainObject: { } target })
            return false;
        if (!game.CanClick(target))
            return ClearCover();

        // A tap first; if the step still stands, what it points at wants holding.
        attempts = tried == step ? attempts + 1 : 1;
        tried = step;
        if (attempts % 2 == 0)
            game.Hold(target, HoldSeconds);
        else
            game.Click(target);
        game.Wait(ActionPause);
        return true;
    }

    /// <summary>A message stands between the player and what the step points at: the player answers it first.</summary>
    private bool ClearCover()
    {
        var continueText = Ui.Text("Stage.EndPanel.Continue");
        var covering = MessageManager
            .Existing?.CurrentMessages.Where(message => message is not MessageTooltip)
            .Reverse();
        foreach (var panel in covering?.Select(message => message.MessagePanel).OfType<MessagePanel>() ?? [])
        {
            // Its own answers first, then a way on inside its content, then its close button.
            IEnumerable<Node> answers =
            [
                .. panel.ButtonRow?.Children ?? [],
                .. panel
                    .Node.GetAllInChildren<Label>()
                    .Where(label => label.PlainText.Trim().Equals(continueText, StringComparison.OrdinalIgnoreCase))
                    .Select(label => label.Node),
                .. panel.CloseButton is { } close ? [close.Node] : Array.Empty<Node>(),
            ];
            if (answers.FirstOrDefault(game.CanClick) is { } answer)
                return Tap(answer);
        }
        return false;
    }

    private bool Tap(Node node)
    {
        if (!game.CanClick(node))
            return false;
        game.Click(node);
        game.Wait(ActionPause);
        return true;
    }

    private static bool IsOnScreen(TutorialManager manager, TutorialStep step) =>
        step.Type switch
        {
            TutorialStepType.Dialog => manager.DialogPanel.IsDialogOpen,
            TutorialStepType.Highlight => MessageManager.Existing?.CurrentMessages.Any(message =>
                message is MessageTooltip && message.MessageId == step.StepId
            ) == true
                || step.TutorialObject is TutorialObject { IsOver: true, ToolTips.Count: 0 },
            _ => MessageManager.Existing?.CurrentMessages.Count > 0,
        };

    // What the tutorial leaves to the player: their turns in a match, the way out of its end panel, and the way back
    // to a tutorial mission that was left before its end.
    private bool PlayFreely()
    {
        if (game.Scene == MorvexSceneManager.HomeScene)
            return GoToDueMission();
        if (game.Scene != MorvexSceneManager.MatchScene || StageManager.Instance is not { } controller)
        {
            endPanelFrames = 0;
            return false;
        }
        if (controller.StageIsOver)
            return LeaveEndPanel();
        endPanelFrames = 0;

        if (controller.StagePanel?.StageHud is not { } hud || controller.IsAutoMode)
            return false;
        if (hud.UserInputPanel is { IsShow: true } targets)
            return targets.AllChoices.FirstOrDefault(choice => game.CanClick(choice.Node)) is { } choice
                && Tap(choice.Node);
        if (!controller.IsAwaitingUserChoice)
            return false;

        if (game.CanClick(hud.AutoButton.Node))
            return Tap(hud.AutoButton.Node);
        var buttons = hud.CardsPanel.GetSelectedPanelById(DoctorsStageManager.CONTAINER_ID_USER).AllAbilities;
        if (buttons.LastOrDefault(button => game.CanClick(button.Node)) is { } ability)
            return Tap(ability.Node);
        // Nothing can reach the selected disease: pick another that can be hit.
        return controller.HealthConditionPanel?.Biomap.AllNodes.FirstOrDefault(node =>
                node.IsAvailableForHit
                && node != controller.HealthConditionPanel.CurrentHealthConditionNode
                && game.CanClick(node.Node)
            )
                is { } disease
            && Tap(disease.Node);
    }

    /// <summary>With nothing pointed at on the home screen, a player opens the campaign at the mission still to play.</summary>
    private bool GoToDueMission()
    {
        homeFrames = TutorialManager.Instance is { IsInTutorial: true } ? 0 : homeFrames + 1;
        if (
            homeFrames * Host.FrameSeconds < SettleSeconds
            || MorvexSceneManager.TutorialStageAwaited(game.Player.SettingState) is not var (chapter, number)
            || HomescreenManager.Instance is not { } home
        )
            return false;

        switch (home.CurrentScreen)
        {
            case ScreenName.Main:
                return Tap(game.Find("CampaignButton/PlayButton"));
            case ScreenName.CampaignList:
                var list = (CampaignListScreen)home.GetScreenByName(ScreenName.CampaignList)!;
                return list
                        .AllCampaigns.FirstOrDefault(item => item.CampaignData?.CampaignId == 0)
                        ?.Node.FindDescendant("GoButton")
                        is { } go
                    && Tap(go);
            case ScreenName.Campaign when CampaignScreen.Instance is { } campaign:
                if (
                    campaign.AllMissionListItem.FirstOrDefault(item =>
                        item.Mission?.MissionData is { CampaignId: 0 } data
                        && data.ChapterId == chapter
                        && data.Number == number
                    )
                    is not { } mission
                )
                    return campaign
                            .ChapterItemContainer.GetAllInChildren<ChapterListItem>()
                            .FirstOrDefault(item => item.ChapterId == chapter)
                            ?.Node
                            is { } tab
                        && Tap(tab);
                return GameManager.Instance.StageOptions?.CurrentMission == mission.Mission
                    ? Tap(campaign.FightButton.Node)
                    : Tap(mission.Node);
            case ScreenName.CampaignSquadSelector:
                return game.FindAll("ReadyButton").FirstOrDefault(game.CanClick) is { } ready && Tap(ready);
            default:
                return false;
        }
    }

    private bool LeaveEndPanel()
    {
        endPanelFrames++;
        if (endPanelFrames * Host.FrameSeconds < EndPanelPatience)
            return false;
        var continueText = Ui.Text("Stage.EndPanel.Continue");
        return game.Labels.FirstOrDefault(label =>
                label.PlainText.Trim().Equals(continueText, StringComparison.OrdinalIgnoreCase)
                && game.CanClick(label.Node)
            )
                is { } button
            && Tap(button.Node);
    }

    private string Where() =>
        $"Scene {game.Scene}, tutorial {TutorialManager.Instance?.CurrentTutorial?.TutorialId ?? "none"}, step "
        + $"{TutorialManager.Instance?.CurrentTutorialStep?.StepId ?? "none"}.";
}
