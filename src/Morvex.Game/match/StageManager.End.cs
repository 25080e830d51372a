using zudeviduduvoze.morvex.healthconditions;

namespace zudeviduduvoze.morvex.stage;

// The end of a match: the patient's last animation, the result by game mode, the end panel, and the way home.
public sealed partial class StageManager
{
    private const float MissionPanelDelay = 2;
    private const float ArenaPanelDelay = 1;
    private const float FinishDelay = 0.5f;
    private const float HomeDelay = 0.25f;
    private const float SceneSwitchDelay = 1;
    private const float SurviveSoundDelay = 0.25f;
    private const string UpgradeWidgetId = "ResourceUpgradeWidget";

    // The end of the match that is shown. Each match gets its own as it is built, and each callback of the end captures
    // it: the end panel comes a moment after the match is over, or with the back office's reply, and opens only while
    // its match is over and not yet left, so that a match begun again never gets the panel of the one before, not even
    // in the frames that the panel waits after its delay.
    private MatchEnd end = new();

    /// <summary>Ends the match with the current <see cref="UserWon"/>. Only the first call of a match acts.</summary>
    public void StageOver()
    {
        if (!end.Decide())
            return;

        CancelPendingTurns();
        if (UserWon)
            PlaySurviveAnimation();
        else
            PlayDeathAnimation();

        var options = GameManager.Instance.StageOptions;
        switch (options?.GameMode?.GameModeType)
        {
            case GameModeType.Arena:
                AnalyticsManager.Instance?.TrackMatchEnd(UserWon, null);
                if (UserWon)
                    ArenaInfo.Instance.RegisterWin(OnMatchWon);
                end.Await(
                    Utils.DelayedCallWaitFrame(
                        ArenaPanelDelay,
                        end.WhileOver(ShowEndStageArenaPanel),
                        this,
                        ignoreTimeScale: true
                    )
                );
                break;
            case GameModeType.Blitz when options.CurrentBlitzEvent is { } blitz:
                AnalyticsManager.Instance?.TrackMatchEnd(UserWon, null);
                end.BlitzScoreBefore =
                    GameData.Current.MetaDataState.BlitzDataState.GetDataForEvent(blitz)?.DisplayScore() ?? 0;
                BlitzManager.Instance.RegisterMatchResult(
                    blitz,
                    UserWon,
                    end.WhileOver<BlitzRegisterMatchResult>(RegisterBlitzMatchResult_Complete)
                );
                break;
            case GameModeType.Campaign or GameModeType.ExternalMission:
                end.Await(
                    Utils.DelayedCallWaitFrame(
                        MissionPanelDelay,
                        end.WhileOver(ShowEndStageMissionPanel),
                        this,
                        ignoreTimeScale: true,
                        numOfFrame: 2
                    )
                );
                break;
        }
        CloseAllOverPanel();
    }

    /// <summary>The arena's answer to a registered win; the panel does not wait for it.</summary>
    public void OnMatchWon() { }

    public void RegisterBlitzMatchResult_Complete(BlitzRegisterMatchResult obj)
    {
        if (obj.Sucess)
            ShowEndStageBlitzPanel();
        // A failure that has blocked the game has its own message; any other must still lead out of the match.
        else if (GameManager.Instance.UnavailableReason is null)
            ShowEndPanel(
                Ui.Text("Stage.EndBlitzPanel.Failed.Title").ToUpperInvariant(),
                Ui.Text("Stage.EndBlitzPanel.Failed.Description"),
                null,
                StageBlitzFinish
            );
    }

    public void ShowEndStageArenaPanel()
    {
        var content = StagePanel?.StageHud.EndStageArenaPanel.Invoke();
        var title = UserWon ? "Stage.EndArenaPanel.Victory.Title" : "Stage.EndArenaPanel.Defeat.Title";
        var panel = end.ArenaPanel = content?.Require<EndStageArenaPanel>();
        panel?.Open(
            UserWon,
            GameManager.Instance.StageOptions?.ArenaLatestRank ?? ArenaInfo.DEFAULT_RANK_VALUE,
            ArenaInfo.Instance.CurrentOpponent?.ArenaMatchmakingResult.Position ?? ArenaInfo.DEFAULT_RANK_VALUE
        );
        ShowEndPanel(Ui.Text(title).ToUpperInvariant(), null, content, StageArenaFinish);
    }

    public void ShowEndStageBlitzPanel()
    {
        var content = StagePanel?.StageHud.EndStageBlitzPanel.Invoke();
        var title = UserWon ? "Stage.EndStagePanel.MatchWon" : "Stage.EndStagePanel.MatchLost";
        var panel = end.BlitzPanel = content?.Require<EndStageBlitzPanel>();
        if (
            GameManager.Instance.StageOptions?.CurrentBlitzEvent is { } blitz
            && GameData.Current.MetaDataState.BlitzDataState.GetDataForEvent(blitz) is { } standing
        )
            panel?.Open(UserWon, BlitzResult.Of(blitz, standing, end.BlitzScoreBefore));
        ShowEndPanel(Ui.Text(title).ToUpperInvariant(), null, content, StageBlitzFinish);
    }

    public void StageArenaFinish(Message message, string buttonClicked) =>
        FinishCompetition(message, ScreenName.Arena, () => end.ArenaPanel?.Close());

    public void StageBlitzFinish(Message message, string buttonClicked) =>
        FinishCompetition(message, ScreenName.Blitz, () => end.BlitzPanel?.Close());

    public void PlayDeathAnimation()
    {
        SoundManager.Play(IsFemalePatient ? "Woman_SystemDeath" : "SystemDeath");
        SoundManager.Play("ElectrocardiogramDeath");
        Log.Info("SystemDeathCalled");
        AnatomyManager.BodyAnimation?.Death();
    }

    public void PlaySurviveAnimation()
    {
        Delay(SurviveSoundDelay, () => SoundManager.Play(IsFemalePatient ? "Woman_SystemSurvive" : "SystemSurvive"));
        AnatomyManager.BodyAnimation?.Survive();
    }

    /// <summary>The result of a campaign or outside mission: the victory panel with its rewards, or the defeat panel.</summary>
    public void ShowEndStageMissionPanel()
    {
        Log.Info("ShowEndStagePanel");
        var options = GameManager.Instance.StageOptions;
        var message = new Message
        {
            StyleName = MessageStyles.WhiteBorderPanel,
            Icon = GameManager.Instance.GetSpriteFromTheme(stage is { } current ? $"{current.StageId}" : null),
            PassInFront = true,
            ImmediateDispatch = true,
            LayerName = MessageLayer.Over,
            // The panel is the way out of the match, so it closes only through its buttons.
            ShowClose = false,
        };
        if (UserWon)
        {
            var content = StagePanel?.StageHud.EndStagePanel?.Invoke();
            content?.SetActive(true);
            message.MessageContent = content;
            message.Title = Ui.Text("Stage.EndPanel.Victory.Title").ToUpperInvariant();
            // The tutorial that saw the win records it, even if the player has moved on when the reply comes.
            var tutorial = TutorialManager.Instance?.CurrentTutorial;
            // A guided tutorial's last words lead out of its won match instead.
            if (tutorial?.TutorialId is not ("S1" or "S011" or "S012" or "S013"))
                message.AllButtons.Add(Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant());
            if (options?.GetIMissionObject() is { } mission)
                RewardManager.GetRewardForMission(
                    GameData.Current.MetaDataState,
                    mission,
                    count: 1,
                    StageScore.Star_3,
                    autoWin: false,
                    result =>
                    {
                        OnRewardManagerCallBack(result, content?.Get<EndStagePanel>());
                        tutorial?.TutorialFinish();
                    }
                );
        }
        else
        {
            AnalyticsManager.Instance?.TrackMatchEnd(false, null);
            message.StyleName = MessageStyles.BorderlessPanelSimple;
            message.Title = Ui.Text("Stage.EndPanel.Defeat.Title");
            message.Description = Ui.Text("Stage.EndPanel.Defeat.Description");
            message.AllButtons.Add(Ui.Text("Stage.EndPanel.GotoDoctor").ToUpperInvariant());
            message.AllButtons.Add(Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant());
        }

        MessageManager.Instance.CloseCurrentMessages();
        message.OnButtonClicked += StageFinish;
        MessageManager.Instance.AddMessage(message);
        OnEndStagePanelShown?.Invoke();
    }

    public void OnRewardManagerCallBack(MissionRewardRequestResult serverResult, EndStagePanel? stageInfoPanel)
    {
        var rewards = serverResult.GetReward();
        AnalyticsManager.Instance?.TrackMatchEnd(true, rewards);
        if (stageInfoPanel.IsAlive())
            stageInfoPanel.Open(rewards);
    }

    /// <summary>The mission panel's button: picks the screen to return to, and leaves the match.</summary>
    public void StageFinish(Message message, string buttonClicked)
    {
        message.OnButtonClicked -= StageFinish;
        var panel = stage is { IsGuidedTutorial: true } ? null : message.MessageContent?.Get<EndStagePanel>();
        if (GameManager.Instance.StageOptions is { } options)
        {
            options.FinishStage = true;
            options.GotoScreen = ReturnScreen(options, buttonClicked);
        }
        if (panel.IsAlive())
            panel.Close();
        StageFinishReady(retry: false);
    }

    /// <summary>Stops the match and starts the way home.</summary>
    public void StageFinishReady(bool retry)
    {
        end.Leave();
        SetFastForward(1, playSound: false);
        Time.Scale = 0;
        OnStageFinish?.Invoke();
        StopUpdateRoutine();
        MessageManager.Existing?.CloseCurrentMessages();
        if (retry)
        {
            RestartStage();
            return;
        }

        if (GameManager.Instance.StageOptions is { } options)
        {
            if (options.IsInTutorial)
                (options.IsInTutorial, options.GotoScreen, options.FinishStage) = (false, ScreenName.Main, false);
            else
                (options.StageMode, options.FinishStage) = (stage?.StageMode ?? options.StageMode, true);
        }
        Utils.DelayedCallWaitFrame(
            HomeDelay,
            () => LoadHomescreen(gotoStage: true),
            this,
            ignoreTimeScale: true,
            numOfFrame: 2
        );
    }

    public void LoadHomescreen(bool gotoStage)
    {
        GameData.Current.GameSettings.FirstTimeOpen = false;
        end.Leave();
        PauseStage(pauseBodyAnimation: false);
        if (GameManager.Instance.StageOptions is { } options)
        {
            options.ComeFromStage = true;
            if (!gotoStage)
                options.FinishStage = false;
        }
        ShowLoading();
        Tweens.DelayedCall(
            SceneSwitchDelay,
            () =>
            {
                GameManager.Existing?.Resume();
                Time.Scale = 1;
                QLSceneManager.Instance?.SwitchScene(MorvexSceneManager.HomeScene);
            },
            unscaled: true
        );
    }

    /// <summary>Starts the match again, through the scene manager so that the home scene stays loaded.</summary>
    public void RestartStage()
    {
        end.Leave();
        StopUpdateRoutine();
        MessageManager.Existing?.CloseCurrentMessages();
        ShowLoading();
        Tweens.DelayedCall(
            FinishDelay,
            () =>
            {
                GameManager.Existing?.Resume();
                Time.Scale = 1;
                QLSceneManager.Instance?.SwitchScene(MorvexSceneManager.MatchScene);
            },
            unscaled: true
        );
    }

    /// <summary>The settings panel's restart, which only a match still played takes.</summary>
    private void RestartFromSettings()
    {
        if (end.Phase == MatchPhase.Playing)
            RestartStage();
    }

    /// <summary>Closes the upgrade widget if it is open; says whether the map or the widget was open.</summary>
    public bool CloseAllOverPanel()
    {
        bool upgrading =
            MessageManager.Existing?.CurrentMessages.Any(message => message.MessageId == UpgradeWidgetId) == true;
        if (upgrading)
            MessageManager.Instance.CloseMessage(UpgradeWidgetId);
        return HealthConditionPanel?.IsOpen == true || upgrading;
    }

    /// <summary>An end panel of the competitive modes, which closes only by its one way out.</summary>
    private void ShowEndPanel(string title, string? description, Node? content, Action<Message, string> finish)
    {
        content?.SetActive(true);
        var message = new Message
        {
            StyleName = MessageStyles.WhiteBorderPanel,
            Title = title,
            Description = description,
            MessageContent = content,
            AllButtons = [Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant()],
            PassInFront = true,
            ImmediateDispatch = true,
            AutoCloseOnButtonClick = false,
            ShowClose = false,
            LayerName = MessageLayer.Over,
        };
        MessageManager.Instance.CloseCurrentMessages();
        message.OnButtonClicked += finish;
        MessageManager.Instance.AddMessage(message);
    }

    private void FinishCompetition(Message message, ScreenName screen, Action closePanel)
    {
        message.OnButtonClicked -= StageArenaFinish;
        message.OnButtonClicked -= StageBlitzFinish;
        closePanel();
        end.Leave();
        MessageManager.Instance.CloseCurrentMessages();
        if (GameManager.Instance.StageOptions is { } options)
            options.GotoScreen = screen;
        Tweens.DelayedCall(FinishDelay, () => StageFinishReady(retry: false), unscaled: true);
    }

    private bool IsFemalePatient => GameManager.Instance.StageOptions?.Gender == GenderType.Female;

    private static ScreenName ReturnScreen(UserStageOptions options, string buttonClicked)
    {
        if (string.Equals(buttonClicked, Ui.Text("Stage.EndPanel.GotoDoctor"), StringComparison.OrdinalIgnoreCase))
            return ScreenName.Doctors;
        if (options.CurrentMission?.MissionData is { } played)
            return HasNextMission(played) ? ScreenName.Campaign : ScreenName.Main;
        return options.ExternalMissionData switch
        {
            ChallengeDataItem => ScreenName.ChallengeItem,
            OfflineEventDataItem => ScreenName.EventItem,
            _ => options.GotoScreen,
        };
    }

    private static bool HasNextMission(MissionData played) =>
        MetaManager.Current.Missions.Any(mission =>
            mission.MissionData.CampaignId == played.CampaignId
            && (
                (mission.MissionData.ChapterId == played.ChapterId && mission.MissionData.Number == played.Number + 1)
                || (mission.MissionData.ChapterId == played.ChapterId + 1 && mission.MissionData.Number == 1)
            )
        );

    private void ShowLoading()
    {
        Log.Info("SHOW LOADING");
        LoadingScreen.Existing?.CreateLoadingScreen(stageLoadingWithHints: true);
    }
}
