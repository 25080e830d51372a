namespace zudeviduduvoze.morvex.homescreenmobile;

// What the shop needs of the home frame until that lands. Replaced by the frame's own types at the merge.

public delegate void ScreenEvent(ScreenBase? from, ScreenName target, float speed);

public enum ScreenType
{
    MainCanvas,
    OverCanvas,
}

public abstract class ScreenBase : Component
{
    public ScreenSwitcher? ScreenSwitcher { get; private set; }

    public bool ManualEnable { get; init; }

    public abstract ScreenName ScreenName { get; }

    public virtual ScreenType ScreenType => ScreenType.MainCanvas;

    protected StageMode stageMode;

    protected UserStageOptions userStageOptions = new();

    public event ScreenEvent? NavigationChange;

    public bool IsEnable { get; private set; }

    public bool IsVisible { get; private set; }

    public virtual string Title => Ui.Text($"Homescreen.{ScreenName}.Title");

    public UserStageOptions UserStageOptions => userStageOptions;

    public virtual void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        (this.userStageOptions, this.stageMode) = (userStageOptions, stageMode);
        Node.SetActive(true);
        InitScreen();
        if (CreateChildrenScreenSwitcher)
            ScreenSwitcher!.CreateChildrenComponentList();
    }

    public void InitScreen()
    {
        Node.GetOrAdd<CanvasGroup>();
        ScreenSwitcher ??= Node.GetOrAdd<ScreenSwitcher>();
        ScreenSwitcher.Init();
    }

    public virtual void Appear(float speed)
    {
        IsVisible = true;
        var group = Node.GetOrAdd<CanvasGroup>();
        group.KillTweens();
        if (!ManualEnable)
            SetScreenEnable(true);
        group.Alpha = 1;
    }

    public virtual void Disappear(float speed, bool disableScreenOnFinish)
    {
        IsVisible = false;
        var group = Node.GetOrAdd<CanvasGroup>();
        group.KillTweens();
        group.Alpha = 0;
        if (disableScreenOnFinish)
            SetScreenEnable(false);
    }

    public virtual void SetScreenEnable(bool enable)
    {
        var group = Node.GetOrAdd<CanvasGroup>();
        (group.BlocksRaycasts, group.Interactable, IsEnable) = (enable, enable, enable);
        if (enable || !IsVisible)
            ScreenSwitcher?.SetEnable(enable);
    }

    protected void RequestScreen(ScreenName target, float speed = 0) => NavigationChange?.Invoke(this, target, speed);

    public void RaiseNavigationChange(ScreenName target, float speed = 0) => RequestScreen(target, speed);

    protected override void OnCreate() => InitScreen();
}

public sealed class HomescreenManager : Component
{
    public static HomescreenManager? Instance { get; private set; }

    public required IReadOnlyList<ScreenBase> AllNavigation { get; init; }

    public ScreenName CurrentScreen { get; private set; }

    public ScreenBase? GetScreenByName(ScreenName screenName) =>
        AllNavigation.SingleOrDefault(screen => screen.ScreenName == screenName);

    public void NavigationChanged(ScreenBase? screenBase, ScreenName screenName, float speed)
    {
        if (GetScreenByName(screenName) is not { } target)
            return;
        GetScreenByName(CurrentScreen)?.Disappear(0, true);
        CurrentScreen = screenName;
        target.Appear(0.25f);
    }

    public void SetTopBarConsumable(ShopType? shopType = null) { }

    protected override void OnCreate()
    {
        Instance = this;
        var options = GameManager.Instance.StageOptions ??= new UserStageOptions();
        foreach (var screen in AllNavigation)
        {
            screen.Init(options, StageMode.Cure, true);
            screen.NavigationChange += NavigationChanged;
            screen.Disappear(0, true);
        }
    }
}

public sealed class ArenaInfo
{
    public static ArenaInfo Instance { get; } = new();

    public bool IsLocked => GameData.Current.MetaDataState.PlayerLevel.LevelId < 30;
}

public sealed class BlitzManager
{
    public static BlitzManager Instance { get; } = new();

    public bool IsLocked => GameData.Current.MetaDataState.PlayerLevel.LevelId < 14;

    public bool IsGameModeAvailable => !IsLocked;
}

public sealed class CampaignSquadSelectorScreen
{
    public static CampaignSquadSelectorScreen Instance { get; } = new();

    public GameModeBase? CurrentGameMode { get; set; }
}

public sealed class CampaignScreen
{
    public static CampaignScreen Instance { get; } = new();

    public AutoWinPanel AutoWinPanel { get; } = new();
}

public sealed class AutoWinPanel
{
    public void OpenPanel(MissionData missionData, Action? callback = null) { }
}
