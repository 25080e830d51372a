namespace zudeviduduvoze.morvex;

/// <summary>
/// The shell: it starts the game up, blocks it when the back office says no, and offers the services that every scene
/// shares. A restart replaces it.
/// </summary>
public sealed partial class GameManager : Component
{
    private DateTime lastPause;

    public static GameManager Instance => Singleton<GameManager>.Required;

    /// <summary>The shell, or null in the moments of a restart when there is none.</summary>
    public static GameManager? Existing => Singleton<GameManager>.Value;

    /// <summary>The next match; null until the first scene shown has made them.</summary>
    public UserStageOptions? StageOptions { get; set; }

    /// <summary>Whether the window is minimised. The match's own pause is <see cref="Pause"/>.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>How far the back office's clock runs ahead of this machine's.</summary>
    public TimeSpan ServerUTCDiff
    {
        get => ServerClock.Offset;
        private set => ServerClock.Offset = value;
    }

    public IMainThreadDispatcher MainThreadDispatcher => QueuedMainThreadDispatcher.Instance();

    protected override void OnCreate()
    {
        if (!Singleton<GameManager>.Claim(this))
        {
            Node.Destroy();
            return;
        }

        Log.Info("GameManager awake");
        Node.KeepAcrossScenes();
        ServerUTCDiff = TimeSpan.Zero;
        PlayFabManager.Instance.OnDataMissMatchDetected += Backoffice_OnDataMissMatchDetected;
        StartUp();
    }

    protected override void OnDispose()
    {
        Singleton<PlayFabManager>.Value?.OnDataMissMatchDetected -= Backoffice_OnDataMissMatchDetected;
        GameServiceManager.GameService.OnGameServiceEvent -= GameService_OnGameServiceEvent;
    }

    protected override void OnAppPause(bool paused)
    {
        if (IsFirtsInitInPorgress || paused == IsPaused)
            return;

        IsPaused = paused;
        if (paused)
            GoToBackground();
        else
            ComeBack(away: ServerClock.DeviceUtcNow - lastPause);
    }

    protected override void OnAppQuit() => GameData.Save();

    private void GoToBackground()
    {
        lastPause = ServerClock.DeviceUtcNow;
        Log.Info($"GameManager paused at {lastPause:O}");
        RoutineTasksManager.Instance.Stop();
        LocalNotificationManager.SetNotifications(GameData.Current.MetaDataState);
    }

    private void ComeBack(TimeSpan away)
    {
        Log.Info($"GameManager resumed after {(long)away.TotalSeconds} s");
        if (IsGameAvailable && IsBackOfficeReady)
            RoutineTasksManager.Instance.Start();
        if (
            QLSceneManager.Instance?.CurrentScene?.SceneName == MorvexSceneManager.HomeScene
            && away.TotalSeconds > MetaStateSettings.MetaMaximumPauseLenghtInSeconds
        )
            MorvexSceneManager.RestartApplication();
    }
}
