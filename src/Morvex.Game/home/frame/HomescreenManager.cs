namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// The root service of the home scene. It alone listens to the screens' navigation requests, owns the current screen
/// and the history, keeps the top bar in step, launches matches and opens the right screen when one ends. The home
/// scene stays loaded for the whole run, so the history survives matches.
/// </summary>
public sealed partial class HomescreenManager : SceneAssetBase
{
    private const float AppearSpeed = 0.25f;

    public event Action? OnShowCommanderUpgradePanelReady;

    /// <summary>Raised at the end of every completed navigation.</summary>
    public event Action? OnNavigationChanged;

    public static HomescreenManager? Instance { get; private set; }

    public bool FirstInit { get; private set; } = true;

    /// <summary>Every screen of the home scene.</summary>
    public required IReadOnlyList<ScreenBase> AllNavigation { get; init; }

    /// <summary>Takes the pointer for the screens of the main canvas.</summary>
    public required Canvas MainRaycaster { get; init; }

    /// <summary>Takes the pointer for the framed screens.</summary>
    public required Canvas OverRaycaster { get; init; }

    public required Canvas TopNavRaycaster { get; init; }

    /// <summary>Takes the pointer for the chat bar.</summary>
    public Canvas? ChatRaycaster { get; init; }

    /// <summary>A home tutorial holds the pointer: navigation leaves the raycasters as the tutorial set them.</summary>
    private static bool IsInTutorial => TutorialManager.Instance is { IsInTutorial: true };

    public required OverCanvasPanel OverCanvasPanel { get; init; }

    public ScreenName CurrentScreen { get; private set; }

    public ScreenName PreviousScreen { get; private set; }

    /// <summary>Used as a stack: the last entry is the top.</summary>
    public List<ScreenName> HistoryOfNavigation { get; } = [];

    public bool IsOverScreen { get; private set; }

    public QLSoundClip? Music { get; private set; }

    private static UserStageOptions StageOptions => GameManager.Instance.StageOptions!;

    /// <summary>The side that the player last chose here. Every match is played in Cure; home comes back in this one.</summary>
    private StageMode playerSide = StageMode.Cure;

    /// <summary>The single screen of that name, or null.</summary>
    public ScreenBase? GetScreenByName(ScreenName screenName)
    {
        for (var i = 0; i < AllNavigation.Count; i++)
            if (AllNavigation[i].ScreenName == screenName)
                return AllNavigation[i];
        return null;
    }

    public override void Load()
    {
        base.Load();
        if (!FirstInit)
            return;
        FirstInit = false;
        Init();
    }

    public override void Ready()
    {
        base.Ready();
        // The launch options name home's own stage again before the cover is asked to go, as the cover stays over a
        // duel between players for as long as they name that one.
        if (StageOptions.StageMode != playerSide || StageOptions.StageId != StageIdOf(playerSide))
            SetTheme(playerSide);
        Log.Info("homescreen IS READY!");
        LoadingScreen.Existing?.RemoveLoadingScreen();
        Singleton<PerformanceManager>.Value?.ChangeFps(30);
        if (ShopScreen.Existing is { } shop)
        {
            shop.AllShopOffers = null;
            shop.SetShopNavigation(ShopType.Main, ShopItemType.Offers);
        }
        Show();
        UpdateCommanderPanel();
        GameData.Current.MetaDataState.Consumables.OnConsumableStateChanged += ConsumableStateChanged;
        PlayMusic();
        Time.Scale = 1;
    }

    public override void Unload()
    {
        base.Unload();
        CurrentScreen = ScreenName.Undefined;
        // A restart that was blocked before the records came in tears the scene down without them.
        if (GameData.IsLoaded && GameData.Current.HasMetaDataState)
            GameData.Current.MetaDataState.Consumables.OnConsumableStateChanged -= ConsumableStateChanged;
    }

    /// <summary>Selects the colour theme of a side, and makes that side the next match's.</summary>
    public void SetTheme(StageMode mode)
    {
        Log.Info($"SET THEME = {mode}");
        if (Theme.Instance is { } theme)
            theme.SelectedTheme = mode is StageMode.Kill or StageMode.Mixed ? ThemeType.Kill : ThemeType.Cure;
        StageOptions.StageMode = playerSide = mode;
        StageOptions.StageId = StageIdOf(mode);
    }

    private static StageId StageIdOf(StageMode mode) =>
        mode == StageMode.Cure ? StageId.CureStageTest : StageId.KillStageTest;

    protected override void OnCreate()
    {
        Instance ??= this;
        (CurrentScreen, PreviousScreen) = (ScreenName.Undefined, ScreenName.Undefined);
    }

    protected override void OnDispose()
    {
        // A restart that was blocked before the records came in tears the scene down without them.
        if (GameData.IsLoaded && GameData.Current.HasMetaDataState)
            GameData.Current.MetaDataState.Consumables.OnConsumableStateChanged -= ConsumableStateChanged;
        if (Instance == this)
            Instance = null;
    }

    private void Init()
    {
        Log.Info("INIT HOMESCREEN");
        GameManager.Instance.StageOptions ??= new UserStageOptions
        {
            StageMode = StageMode.Cure,
            PatientName = UserStageOptions.DefaultPatientName,
            StageId = StageId.KillStageTest,
            Gender = GenderType.Male,
            BodyPath = UserStageOptions.DefaultBodyPath,
            StageDifficulty = StageDifficulty.Medium,
        };
        SetTheme(StageOptions.StageMode == StageMode.Undefined ? StageMode.Cure : StageOptions.StageMode);
        OverRaycaster.Enabled = false;
        foreach (var screen in AllNavigation)
        {
            screen.Init(StageOptions, StageOptions.StageMode, CreateChildrenScreenSwitcher: true);
            screen.NavigationChange += NavigationChanged;
            screen.Disappear(0, disableScreenOnFinish: true);
        }
        BindTopBar();
    }

    private void PlayMusic()
    {
        if (Music is not null)
            return;
        Music = SoundManager.instance?.PlaySoundByResources(
            "Sounds/Music/HomeScreen_Music",
            0.5f,
            QLSoundType.Sound_Music,
            loop: true
        );
    }
}
