namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// A screen of the home scene. It asks for another screen only through <see cref="NavigationChange"/>, which the
/// home screen manager alone listens to. A hidden screen takes no input and its behaviours are switched off.
/// </summary>
public abstract class ScreenBase : Component
{
    public ScreenSwitcher? ScreenSwitcher { get; private set; }

    /// <summary>When set, <see cref="Appear"/> leaves the screen's input and behaviours to the screen itself.</summary>
    public bool ManualEnable { get; init; }

    /// <summary>The screen's identity, unique within the home scene.</summary>
    public ScreenName ScreenName { get; init; }

    public ScreenType ScreenType { get; init; }

    /// <summary>The player's side, given at <see cref="Init"/>.</summary>
    public StageMode StageMode { get; private set; }

    /// <summary>The next match's launch options: the same object as the game manager's.</summary>
    public UserStageOptions UserStageOptions { get; private set; } = new();

    public event ScreenEvent? NavigationChange;

    public event Action? OnDisappearFinish;

    public bool IsEnable { get; private set; }

    public bool IsVisible { get; private set; }

    public virtual string Title => Ui.Text($"Homescreen.{ScreenName}.Title");

    public virtual void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        (UserStageOptions, StageMode) = (userStageOptions, stageMode);
        Node.SetActive(true);
        InitScreen();
        if (CreateChildrenScreenSwitcher)
            ScreenSwitcher!.CreateChildrenComponentList();
    }

    public void InitScreen()
    {
        screenCanvasGroup ??= Node.GetOrAdd<CanvasGroup>();
        ScreenSwitcher ??= Node.GetOrAdd<ScreenSwitcher>();
        ScreenSwitcher.Init();
    }

    public virtual void Appear(float speed)
    {
        Log.Info($"SCREEN APPEAR {ScreenName}");
        IsVisible = true;
        var group = CanvasGroup;
        group.KillTweens();
        if (!ManualEnable)
            SetScreenEnable(true);
        if (speed > 0)
            group.TweenAlpha(1, speed).SetUnscaled();
        else
            group.Alpha = 1;
        try
        {
            AnalyticsManager.Instance?.TrackScreenNav(ScreenName);
        }
        catch (Exception exception)
        {
            Log.Warning($"Screen analytics failed: {exception.Message}");
        }
    }

    public virtual void Disappear(float speed, bool disableScreenOnFinish)
    {
        Log.Info("DISAPPEAR");
        IsVisible = false;
        var group = CanvasGroup;
        group.KillTweens();
        if (speed != 0)
        {
            group
                .TweenAlpha(0, speed)
                .SetUnscaled()
                .OnComplete(() =>
                {
                    if (disableScreenOnFinish)
                        SetScreenEnable(false);
                });
            Tweens.DelayedCall(speed, () => OnDisappearFinish?.Invoke(), unscaled: true).SetTarget(this);
            return;
        }
        group.Alpha = 0;
        OnDisappearFinish?.Invoke();
        if (disableScreenOnFinish)
            SetScreenEnable(false);
    }

    /// <summary>Blocks or lets through input; a screen that is not shown also has its behaviours switched off.</summary>
    public virtual void SetScreenEnable(bool enable)
    {
        var group = CanvasGroup;
        (group.BlocksRaycasts, group.Interactable, IsEnable) = (enable, enable, enable);
        if (enable || !IsVisible)
            ScreenSwitcher?.SetEnable(enable);
    }

    /// <summary>Drops every listener of <see cref="OnDisappearFinish"/>.</summary>
    public void ClearDisappearListeners() => OnDisappearFinish = null;

    /// <summary>Asks the home screen manager for another screen.</summary>
    protected void RequestScreen(ScreenName target, float speed = 0) => NavigationChange?.Invoke(this, target, speed);

    /// <summary>Asks for another screen on behalf of this one, as its own buttons would.</summary>
    public void RaiseNavigationChange(ScreenName target, float speed = 0) => RequestScreen(target, speed);

    protected override void OnCreate() => InitScreen();

    private CanvasGroup? screenCanvasGroup;

    protected CanvasGroup CanvasGroup => screenCanvasGroup ??= Node.GetOrAdd<CanvasGroup>();
}
