using zudeviduduvoze.commonscripts.chat;
using zudeviduduvoze.morvex.stage.stagebuilder;

namespace zudeviduduvoze.morvex.stage;

// The start-up chain: the scene is shown, the patient's body loads, the stage is built from the launch options, the
// doctors and their effects load, the loading screen goes, and the turn loop starts.
public sealed partial class StageManager
{
    /// <summary>The seconds from the loading screen's end to the first step of the turn loop.</summary>
    public const float TurnLoopDelay = 0.1f;
    private const float BodyFatDelay = 1;
    private const int MatchFrameRate = 60;
    private const float MusicVolume = 0.4f;

    /// <summary>Whether the body that this match asked for is still on its way.</summary>
    private bool waitsForBody;

    public override void Ready()
    {
        base.Ready();
        ApplyMutes();
        if (MessageManager.Existing is { } messages)
        {
            messages.OnMessageOpen += MessageOpen;
            messages.OnMessageClose += MessageClose;
            messages.OnTickerOpen += OnTickerShow;
            messages.AddStyles(SymptomTickerBuilder.Build);
        }
        LoadBody();
    }

    public override void Unload()
    {
        base.Unload();
        TutorialManager.Instance?.StageLeft();
        Dispose(disposeBody: true);
    }

    /// <summary>Loads the patient's body scene; the chain goes on once it stands.</summary>
    public void LoadBody()
    {
        var options = GameManager.Instance.StageOptions ??= FallbackOptions();
        waitsForBody = true;
        BodyAnimation.BodyLoaded += LoadBodySceneFinish;
        BodyAnimation.LoadBody(options.BodyPath ?? UserStageOptions.DefaultBodyPath);
    }

    /// <summary>Builds the match from the launch options. The argument is not read.</summary>
    public void StageReady(StageData? stageData = null)
    {
        var options = GameManager.Instance.StageOptions ??= FallbackOptions();
        SetAutoMode(false);
        SetFastForward(1, playSound: false);
        (stageUpdateRunning, IsInAbilityTurn) = (false, false);
        end.Leave();
        end = new MatchEnd();

        options.StageMode = StageMode.Cure;
        AnatomyManager.Init();
        if (options.StageId == StageId.Undefined)
        {
            (options.StageDifficulty, options.StageId) = (StageDifficulty.Hard, StageId.CureStageTest);
            (options.Gender, options.BodyPath) = (GenderType.Male, UserStageOptions.DefaultBodyPath);
        }
        if (options.StageId is StageId.KillStageTutorial or StageId.CureStageTutorial)
            options.StageDifficulty = StageDifficulty.Medium;

        var built = StageBuilder.BuildMobileStage(AnatomyManager, StageMode.Cure, options.Gender, victimName: "");
        stage = built;
        built.Switches = Switches;
        built.Controller = this;
        built.AddAvailableSystem(AvailableSystemsOf(options));

        var squad = new Squad();
        if (options.GameMode is { } mode)
            foreach (var doctorId in GameData.Current.MetaDataState.GetSelectedSquad(mode).Doctors)
                squad.AddMember(MetaManager.Current.GetDoctorById(doctorId));
        SandBoxMode = false;
        if (ShowsDeveloperOverlay)
        {
            // The overlay plays abilities that are not the turn's own, which only the sandbox allows.
            StagePanel?.StageHud.DeveloperOverlay?.SetActive(true);
            SandBoxMode = true;
        }

        var tutorials = TutorialManager.Instance;
        if (tutorials is { IsInTutorial: false })
            tutorials.TutorialTrigger(TutorialTrigger.StartStage);
        var tutorial = tutorials is { IsInTutorial: true } ? tutorials.CurrentTutorial : null;
        tutorial?.CreateSquadMember(squad);
        HealthConditionNodeBase2D.UseGaugeMode = tutorial is null;

        StageTurnManager = new StageTurnManager(built, OpponentsOf(options), squad);
        if (tutorial is null)
            StageTurnManager.AddSystemTurns(MatchSetup.DefaultSystemSpeeds);
        else
            tutorial.SetSystemsSpeed();

        built.StageMode = options.StageMode;
        HeadContainer?.Init(options.PatientName ?? "");

        Log.Info("INIT CardPanel");
        StagePanel?.StageHud.CardsPanel?.Init();
        AnatomyManager.InitAfterStage(built);
        StagePanel?.Init();
        InitChatRoom(options, built);
        PlayMusic(built);

        Log.Info("//////////////STAGE READY LOADING");
        Theme.Instance?.SelectedTheme = ThemeType.Cure;
        built.MainThreadDispatcher = QueuedMainThreadDispatcher.Instance();
        StageEventManager?.Init(this, built);

        doctorsStageManager.OnInitReady += DoctorsStageManagerReady;
        doctorsStageManager.Init(StageTurnManager.AllDoctorsInMission);
        // A stage tutorial keeps the Auto button's word out of the newcomer's way until it ends, whether its mission was
        // begun from home or by a start that found it due.
        StagePanel?.StageHud.AutoButton?.ButtonText?.Node.SetActive(tutorial is null || SandBoxMode);
    }

    /// <summary>The chat over the match, which only a match between players opens.</summary>
    private void InitChatRoom(UserStageOptions options, Stage built)
    {
        if (ChatRoom.Instance is not { } chat)
            return;
        chat.Init(
            GameServiceManager.GameService.PlayerName,
            built.StageMode == StageMode.Cure ? "#17E2FF" : "#FF4500FF",
            QueuedMainThreadDispatcher.Instance(),
            options.StageId == StageId.MultiplayerArena
        );
        chat.UpdateParent(StagePanel?.StageHud.ChatRoomPlaceHolder);
        chat.HideWhenOutOfFocus = true;
    }

    /// <summary>The doctors and their effects are loaded: the match is shown, and starts once the loading screen is gone.</summary>
    public void DoctorsStageManagerReady()
    {
        doctorsStageManager.OnInitReady -= DoctorsStageManagerReady;
        if (stage is not { } current || StageIsOver)
            return;
        if (StagePanel?.StageHud.DeveloperOverlay is { IsActive: true })
            AbilityDevPanel.Instance?.Init();

        doctorsStageManager.RefreshSquads();
        Delay(BodyFatDelay, () => InitBodyFat(current));
        current.Start();
        doctorsStageManager.StartCardManager();
        doctorsStageManager.LinkBuffStrips();
        StageEventManager?.SynchronizePastEvents();
        if (current.IsPartialMode)
            current.OnStageEvent += Stage_OnStageEvent;

        HealthConditionPanel?.Init();
        HealthConditionPanel?.UpdateHealthConditionPanel(updateNavigation: true, speed: 0, resetAll: true);
        StagePanel?.StageHud.AnatomyPanel?.Init();
        StagePanel?.SetSelectedSystemByName(SystemName.Circulatory);
        HeadContainer?.StageReady(new StageScenery(Background, StagePanel?.Node ?? Node, ReplaceMusic));

        // Without a loading screen there is nothing to wait for.
        if (LoadingScreen.Existing is { } loading)
        {
            loading.RemoveLoadingScreen(fromStage: true);
            if (loading.LoadingIsActive)
                loading.LoadingFinish += LoadingRemoved;
            else
                LoadingRemoved();
        }
        else
        {
            LoadingRemoved();
        }

        OnStageReady?.Invoke();
        Time.Scale = 1;
        if (TutorialManager.Instance is { IsInTutorial: true, CurrentTutorial: { } tutorial })
            tutorial.StageReady();
    }

    /// <summary>The loading screen has gone: the clock runs and the turn loop starts a moment later.</summary>
    public void LoadingRemoved()
    {
        if (LoadingScreen.Existing is { } loading)
            loading.LoadingFinish -= LoadingRemoved;
        ResumeStage();
        Delay(TurnLoopDelay, InitStageTurnManager);
        Singleton<PerformanceManager>.Value?.ChangeFps(MatchFrameRate);
    }

    /// <summary>The patient's build follows the lifestyles of the match, once the doctors stand.</summary>
    private void InitBodyFat(Stage current)
    {
        if (stage == current && AnatomyManager.Body?.Get<BodyFat>() is { } fat)
            fat.Init(current.ConditionManager, IsMultiplayerStartCure || IsMultiplayerStartKill);
    }

    /// <summary>Binds the system bars, shows the timeline and names the first actor.</summary>
    public void InitStageTurnManager()
    {
        if (stage is null || StageTurnManager is not { } turns || StageIsOver)
            return;

        foreach (var bar in StagePanel?.StageHud.AnatomyPanel?.allSystemBar ?? [])
            bar.BuffPanel?.TurnBasedObject = turns.GetSystemTurn(bar.Name);
        ReOrderTimeline();
        turns.OnTurnBasedObjectReady += StageTurnManager_OnSquadMemberReady;
        if (DoAutomaticTurnManager)
            RunNow();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (StagePanel?.StageHud is { } hud)
        {
            hud.FastForwardButton?.OnClick += FastForwardClicked;
            hud.AutoButton?.OnClick += OnAutoButtonClicked;
            hud.SettingButton?.OnClick += OnSettingButtonClicked;
        }
        if (SettingsPanel.Existing is { } settings)
        {
            settings.ResetToDefault();
            settings.OnQuitStage += QuitStage;
            settings.OnRestartStage += RestartFromSettings;
        }
    }

    protected override void OnDispose()
    {
        Dispose(disposeBody: true);
        if (SettingsPanel.Existing is { } settings)
        {
            settings.OnQuitStage -= QuitStage;
            settings.OnRestartStage -= RestartFromSettings;
        }
    }

    private static UserStageOptions FallbackOptions()
    {
        var mission = MetaManager.Current.Missions.SingleOrDefault(mission =>
            mission.MissionData is { CampaignId: 0, ChapterId: 1, Number: 2 }
        );
        var options = new UserStageOptions
        {
            PatientName = UserStageOptions.DefaultPatientName,
            StageId = StageId.Undefined,
            BodyPath = UserStageOptions.DefaultBodyPath,
            Gender = GenderType.Male,
            IsInTutorial = true,
        };
        if (mission is not null)
            options.SetMission(mission);
        return options;
    }

    private static SystemName[] AvailableSystemsOf(UserStageOptions options)
    {
        var setting =
            options.CurrentMission is { } mission && options.GameMode?.GameModeType == GameModeType.Campaign
                ? mission.MissionData.MissionDataBioMapConfig
                : MissionDataBioMapConfig.Undefined;
        return MatchSetup.SystemsOf(setting);
    }

    /// <summary>
    /// Starts reading what a match of these options will show, the patient, the player's squad and a mission's own
    /// rivals, while the way into it runs: the match then finds them read. A rival player's squad is left to the match,
    /// as choosing it may draw its order.
    /// </summary>
    public static void Preload(UserStageOptions options)
    {
        Model.Preload(PatientFigure.ModelPath);
        var squad = options.GameMode is { } mode ? GameData.Current.MetaDataState.GetSelectedSquad(mode).Doctors : [];
        var rivals = options.CurrentMission?.MissionData.MissionDataDoctorItem ?? [];
        DoctorsBridge.Preload(squad.Concat(rivals.Select(row => row.DoctorId)));
    }

    private static IReadOnlyList<MissionDataDoctorItem> OpponentsOf(UserStageOptions options) =>
        options.GameMode?.GameModeType switch
        {
            GameModeType.Campaign => options.CurrentMission?.MissionData.MissionDataDoctorItem ?? [],
            GameModeType.Arena => ArenaInfo.Instance.GetMissionDataDoctorItems(),
            GameModeType.Blitz => BlitzManager.Instance.GetMissionDataDoctorItems(),
            GameModeType.ExternalMission => options.ExternalMissionData?.GetMissionData()?.MissionDataDoctorItem ?? [],
            _ => [],
        };

    /// <summary>What the player has muted stays silent in the match, whatever its volume.</summary>
    private static void ApplyMutes()
    {
        var settings = GameData.Current.GameSettings;
        if (settings.MuteMusic)
            SoundManager.instance?.SetMusicVolume(0);
        if (settings.MuteSound)
            SoundManager.instance?.SetSfxVolume(0);
    }

    private void LoadBodySceneFinish()
    {
        Log.Info("LoadBodySceneFinish");
        StopWaitingForBody();
        if (BodyAnimation.CurrentBody is not { } body)
            return;

        body.SetParent(BodyPlace, keepWorldPlacement: true);
        body.Require<BodyAnimation>().AnatomyManager = AnatomyManager;
        AnatomyManager.Body = body;
        HeadContainer = body.Require<BodyAnimation>().HeadContainer;
        StageReady();
    }

    private void StopWaitingForBody()
    {
        waitsForBody = false;
        BodyAnimation.BodyLoaded -= LoadBodySceneFinish;
    }

    private void PlayMusic(Stage built)
    {
        if (Music is not null)
            return;

        var path = string.IsNullOrEmpty(built.Soundtrack) ? DefaultSoundtrack : built.Soundtrack;
        ReplaceMusic(
            new QLSoundClip
            {
                Audio = AudioClip.Load(path),
                Type = QLSoundType.Sound_Music,
                Volume = MusicVolume,
                Loop = true,
            }
        );
    }

    private void ReplaceMusic(QLSoundClip music)
    {
        SoundManager.instance?.StopSound(Music);
        Music = music;
        SoundManager.instance?.PlaySound(music);
    }

    private Tween Delay(float seconds, Action call) => GameManager.Instance.DelayedCall(seconds, call);

    /// <summary>A developer's game, or one against a back office other than the live one.</summary>
    private static bool ShowsDeveloperOverlay =>
        MorvexGame.IsDeveloper || GameManager.Existing is { Environment: not BackOfficeEnvironement.Prod };

    /// <summary>The developer's save of the stage as it stands, beside the player's profile, which is saved too.</summary>
    public const string DebugFileName = "DebugGame.dat";

    /// <summary>Writes the stage to <see cref="DebugFileName"/> and saves the local profile.</summary>
    public void SaveDebugFile()
    {
        if (stage is { } current)
        {
            try
            {
                GameSave.ToDebugFile(current, Application.DataFolder, DebugFileName);
                Log.Info($"The stage is saved in {DebugFileName}.");
            }
            catch (Exception error)
                when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                Log.Error($"The stage could not be saved in {DebugFileName}: {error.Message}");
            }
        }
        GameData.Save();
    }
}
