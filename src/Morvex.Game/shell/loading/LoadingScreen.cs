namespace zudeviduduvoze.morvex;

/// <summary>
/// The cover over start-up and over every change of scene. It stays for a minimum time, and says when it is gone. Its
/// fades and its timer run on real time.
/// </summary>
public sealed class LoadingScreen : Component
{
    /// <summary>The seconds that the screen takes to fade in or out.</summary>
    public const float FadeTime = 0.5f;

    /// <summary>The seconds that the screen waits, once its work is done, before it fades out.</summary>
    public const float FadeDelay = 0.25f;
    private const int FrameRate = 15;
    private const int DoctorPictures = 3;

    private Node? currentHint;
    private double minimumEnd;
    private Routine? removal;
    private bool isFadingOut;

    // From when the screen begins to fade out, what lies beneath it shows.
    private bool isLifting;

    /// <summary>Raised once for each showing, when the screen is gone.</summary>
    public event Action? LoadingFinish;

    public static LoadingScreen Instance => Singleton<LoadingScreen>.Required;

    /// <summary>The loading screen, or null in the moments of a restart when there is none.</summary>
    public static LoadingScreen? Existing => Singleton<LoadingScreen>.Value;

    public required CanvasGroup CanvasGroup { get; init; }
    public required Image LoadingBackImage { get; init; }
    public required Label LoadingText { get; init; }
    public required Label DownloadingText { get; init; }

    /// <summary>The logo and the version, shown in place of the hints.</summary>
    public required Node PanelSplash { get; init; }
    public required Node PanelHints { get; init; }
    public required Node HintLocation { get; init; }
    public required Image LoadingWithHintsDoctorImage { get; init; }

    /// <summary>The hints in the order they take turns.</summary>
    public required OrderedDictionary<LoadingScreenHintName, Func<Node>> AllHintTemplates { get; init; }

    /// <summary>The least seconds on show, with hints or over the home scene.</summary>
    public float MinimumLoadingTime { get; init; } = 6;

    /// <summary>The least seconds on show otherwise.</summary>
    public float MinimumLoadingOnRetry { get; init; } = 3;

    /// <summary>The hint for the next showing, out of turn.</summary>
    public LoadingScreenHintName NextLoadingScreenHintName { get; set; }

    /// <summary>True from <see cref="CreateLoadingScreen"/> to the end of the fade-out.</summary>
    public bool LoadingIsActive { get; private set; }

    /// <summary>Shows the screen. One that is up already stays up, and starts its minimum time again.</summary>
    public void CreateLoadingScreen(
        bool stageLoadingWithHints,
        LoadingScreenHintName nextLoadingScreenHintName = LoadingScreenHintName.Undefined
    )
    {
        if (nextLoadingScreenHintName != LoadingScreenHintName.Undefined)
            NextLoadingScreenHintName = nextLoadingScreenHintName;
        Singleton<PerformanceManager>.Value?.ChangeFps(FrameRate);

        LoadingIsActive = true;
        Node.SetActive(true);
        (LoadingText.Text, DownloadingText.Text) = (Ui.Text("Loading"), "");
        LoadingBackImage.Sprite = stageLoadingWithHints ? "Images/Loading/LoadingWithHints" : "Images/Splash";
        PanelSplash.SetActive(!stageLoadingWithHints);
        PanelHints.SetActive(stageLoadingWithHints);
        if (stageLoadingWithHints)
            ShowHint();

        StopAllRoutines();
        (isFadingOut, isLifting) = (false, false);
        CanvasGroup.KillTweens();
        CanvasGroup.TweenAlpha(1, FadeTime).SetUnscaled();

        var isOverHome = QLSceneManager.Instance?.CurrentScene?.SceneName == MorvexSceneManager.HomeScene;
        minimumEnd =
            Time.UnscaledNow + (stageLoadingWithHints || isOverHome ? MinimumLoadingTime : MinimumLoadingOnRetry);
    }

    /// <summary>Fades the screen out once its minimum time has passed.</summary>
    /// <param name="fromStage">
    /// The match asks, ready to play. While the launch options name a duel between players, the cover over it waits for
    /// its match: only the match's own request lifts it.
    /// </param>
    public void RemoveLoadingScreen(bool fromStage = false)
    {
        if (!fromStage && GameManager.Existing is { StageOptions.StageId: StageId.MultiplayerArena })
            return;

        if (LoadingIsActive && removal is not { IsRunning: true })
            removal = StartRoutine(WatchMinimumLoadingTimeDone());
    }

    /// <summary>Fades the screen out after a moment of game time, whatever is left of its minimum.</summary>
    public void FadeCanvas(float waitTime = FadeDelay)
    {
        if (!LoadingIsActive || isFadingOut)
            return;

        isFadingOut = true;
        StartRoutine(FadeOut(waitTime));
    }

    protected override void OnCreate()
    {
        if (Singleton<LoadingScreen>.Claim(this))
            Node.KeepAcrossScenes();
        else
            Node.Destroy();
        CanvasGroup.Alpha = 0;
        Node.SetActive(false);
    }

    protected override void OnFrame()
    {
        DownloadingText.Text = RemoteAssetManager.Instance?.CurrentProgress ?? "";

        // Covering the whole screen, it lets what is shown beneath it draw its pictures over several frames.
        if (CanvasGroup.Alpha >= 1 && !isLifting)
            World.Current.Display.Cover = Node;
        else
            Uncover();
    }

    private void Uncover()
    {
        if (World.Current.Display.Cover == Node)
            World.Current.Display.Cover = null;
    }

    private void ShowHint()
    {
        // The home screen and the match both ask for the cover, and the player is reading the first one's hint.
        var shown = currentHint?.Require<LoadingScreenHint>().LoadingScreenHintName;
        if (
            shown is not null
            && (NextLoadingScreenHintName == LoadingScreenHintName.Undefined || NextLoadingScreenHintName == shown)
        )
            return;

        currentHint?.Hidden().Destroy();
        currentHint = HintLocation.Add(AllHintTemplates.GetAt(ChooseHint()).Value());
        LoadingWithHintsDoctorImage.Sprite = $"Images/Loading/LoadingDoctor_{1 + Jitter.Index(DoctorPictures)}";
    }

    private int ChooseHint()
    {
        if (NextLoadingScreenHintName != LoadingScreenHintName.Undefined)
            return Math.Max(0, AllHintTemplates.IndexOf(NextLoadingScreenHintName));

        var save = GameData.Current;
        var index = (uint)save.LastLoadingScreenHint < AllHintTemplates.Count ? save.LastLoadingScreenHint : 0;
        save.LastLoadingScreenHint = (index + 1) % AllHintTemplates.Count;
        return index;
    }

    private IEnumerator<Wait> WatchMinimumLoadingTimeDone()
    {
        if (Time.UnscaledNow < minimumEnd)
            yield return Wait.UnscaledSeconds((float)(minimumEnd - Time.UnscaledNow));
        FadeCanvas();
    }

    private IEnumerator<Wait> FadeOut(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        isLifting = true;
        Uncover();
        CanvasGroup.KillTweens();
        // Done in the frame that the fade ends, so that what the end starts counts from it.
        CanvasGroup.TweenAlpha(0, FadeTime).SetUnscaled().OnComplete(RemoveLoadingScreenFinish);
    }

    private void RemoveLoadingScreenFinish()
    {
        Node.SetActive(false);
        CanvasGroup.Alpha = 0;
        currentHint?.Hidden().Destroy();
        currentHint = null;
        LoadingBackImage.Sprite = null;
        NextLoadingScreenHintName = LoadingScreenHintName.Undefined;
        LoadingIsActive = false;
        LoadingFinish?.Invoke();
    }
}
