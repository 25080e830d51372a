/*
 * Carries a navigation request from the old screen's fade to the new screen's appearance.
 * NavigationChanged updates the history and then splits: a screen of the over canvas appears at
 * once, while for the others DisappearScreenFinished waits for the old fade, sets the top bar and
 * calls NavigateTo. CurrentScreen changes only in that last step, so during a fade the history and
 * PreviousScreen are already ahead of it. A request for Load ends in LaunchMatch instead and
 * leaves CurrentScreen as it was.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public sealed partial class HomescreenManager
{
    /// <summary>The seconds from the loading screen's showing to the match scene's, which the loading screen covers.</summary>
    public const float MatchSwitchDelay = 1;

    /// <summary>How long past the daily reset a navigation restarts the game, so it starts the new day.</summary>
    private static readonly TimeSpan ResetGrace = TimeSpan.FromSeconds(30);

    /// <summary>The one listener of every screen's navigation requests.</summary>
    /// <param name="from">The screen shown now, if any.</param>
    /// <param name="screenName">The screen wanted.</param>
    /// <param name="speed">The fade time of the one shown now.</param>
    public void NavigationChanged(ScreenBase? from, ScreenName screenName, float speed)
    {
        Log.Info($"nav change {CurrentScreen} {screenName}");
        if (screenName == CurrentScreen)
            return;

        PreviousScreen = CurrentScreen;
        // Asking for the history's top counts as a step back and pops it; another target pushes
        // the screen being left. From Doctor with [Main, Doctors], Doctors leaves [Main], while
        // Shop leaves [Main, Doctors, Doctor].
        if (HistoryOfNavigation.Count > 0 && HistoryOfNavigation[^1] == screenName)
            HistoryOfNavigation.RemoveAt(HistoryOfNavigation.Count - 1);
        else if (CurrentScreen != ScreenName.Undefined)
            HistoryOfNavigation.Add(CurrentScreen);

        var target = GetScreenByName(screenName);
        if (target is { ScreenType: ScreenType.OverCanvas })
        {
            if (!IsInTutorial)
                (MainRaycaster.ReceivesInput, OverRaycaster.ReceivesInput) = (false, true);
            OverRaycaster.Enabled = true;
            IsOverScreen = true;
            OverCanvasPanel.Title.Text = target.Title;
            from?.Disappear(speed, disableScreenOnFinish: true);
            NavigateTo(screenName, AppearSpeed);
            return;
        }

        if (!IsInTutorial)
            (MainRaycaster.ReceivesInput, OverRaycaster.ReceivesInput) = (true, false);
        if (from is null)
        {
            DisappearScreenFinished(null, screenName, speed);
            return;
        }
        // Added before Disappear is called, so that a fade which ends at once is still heard.
        from.OnDisappearFinish += () => DisappearScreenFinished(from, screenName, speed);
        from.Disappear(speed, disableScreenOnFinish: screenName != ScreenName.SwitchSide);
    }

    /// <summary>Shows a screen and makes it current.</summary>
    public void NavigateTo(ScreenName screenName, float speed)
    {
        var state = GameData.Current.MetaDataState;
        // DateTime.MinValue switches the check off. With a reset at 00:00:00, a navigation at
        // 00:00:31 restarts the game, one at 00:00:30 does not.
        if (
            state.NextDailyReset > DateTime.MinValue
            && MorvexUtils.GetServerUTCDatetime() > state.NextDailyReset + ResetGrace
        )
        {
            MorvexSceneManager.RestartApplication();
            return;
        }

        GetScreenByName(screenName)?.Appear(speed);
        // Must precede SetTopBarConsumable, which picks the counters by CurrentScreen.
        CurrentScreen = screenName;
        SetTopBarConsumable();
        Log.Info($"CurrentScreen = {screenName}");
        OnNavigationChanged?.Invoke();
    }

    /// <summary>Runs once the screen shown now has faded out.</summary>
    private void DisappearScreenFinished(ScreenBase? from, ScreenName screenName, float speed)
    {
        // The handler that led here holds this target; left in place, it would navigate there
        // again at the screen's next fade.
        from?.ClearDisappearListeners();
        if (IsOverScreen)
            OverRaycaster.Enabled = false;

        switch (screenName)
        {
            case ScreenName.SwitchSide:
                SetTheme(StageOptions.StageMode == StageMode.Cure ? StageMode.Kill : StageMode.Cure);
                NavigateTo(ScreenName.Main, AppearSpeed);
                return;
            case ScreenName.Load:
                LaunchMatch();
                return;
            case ScreenName.Main:
                ShowMainTopBar(speed);
                break;
            default:
                ShowScreenTopBar(screenName, speed);
                break;
        }
        NavigateTo(screenName, AppearSpeed);
    }

    private void LaunchMatch()
    {
        Log.Info("SHOW LOADING SCREEN ?");
        Singleton<DoctorsBridge>.Value?.RefreshCardsInfo();
        LoadingScreen.Instance.CreateLoadingScreen(stageLoadingWithHints: true);
        StageManager.Preload(StageOptions);
        Tweens
            .DelayedCall(
                MatchSwitchDelay,
                () => QLSceneManager.Instance?.SwitchScene(MorvexSceneManager.MatchScene),
                unscaled: true
            )
            .SetTarget(this);
        SoundManager.instance?.StopSound(Music);
        // PlayMusic does nothing while Music is set, so clearing it lets the music start again on
        // the return home.
        Music = null;
    }
}
