namespace zudeviduduvoze.morvex.stage;

// Pause around popups, the match speed, automatic play and the settings button.
public sealed partial class StageManager
{
    private const int TopSpeed = 3;
    private const float UpdatePeriod = 0.2f;

    private bool stageUpdateRunning;
    private Routine? updateRoutine;

    /// <summary>The clock's time at the last update cycle.</summary>
    public float UpdateStageTick { get; private set; }

    /// <summary>Stops the match: the stage, its clock, tickers, the body and the shell's delayed calls.</summary>
    public void PauseStage(bool pauseBodyAnimation)
    {
        if (Clock.IsPaused)
            return;

        stage?.Stop(partial: false);
        Clock.Pause();
        MessageManager.Existing?.StopTicker();
        StagePanel?.StageHud.AnatomyPanel?.Pause();
        AnatomyManager.Pause(pauseBodyAnimation);
        GameManager.Existing?.Pause();
    }

    /// <summary>Lets the match run on, unless it is over.</summary>
    public void ResumeStage()
    {
        if (StageIsOver)
            return;

        stage?.Resume();
        if (Clock.IsPaused)
        {
            Clock.Resume();
            MessageManager.Existing?.ResumeTicker();
            StagePanel?.StageHud.AnatomyPanel?.Resume();
        }
        AnatomyManager.Resume();
        GameManager.Existing?.Resume();
    }

    /// <summary>Resumes the match once no message that holds the pause is open.</summary>
    public void CheckResumeStage()
    {
        if (StageIsOver || DontResumeStage || MessageManager.Existing is not { } messages)
            return;

        bool holds = messages.CurrentMessages.Any(message =>
            message.MessagePanel is { } panel
            && (
                panel.MessageStyle.Type == MessageType.Popup
                || (
                    panel.MessageStyle.Type == MessageType.Tooltip
                    && panel.Node.Name.Contains("tutorial", StringComparison.OrdinalIgnoreCase)
                )
            )
        );
        if (!holds && SettingsPanel.Existing is not { IsAnyOptionOpen: true })
            ResumeStage();
    }

    /// <summary>Sets the match speed; 4 comes round to 1.</summary>
    public void SetFastForward(int speed, bool playSound)
    {
        if (speed > TopSpeed)
            speed = 1;
        FastForwardSpeed = speed;
        Time.Scale = speed;
        if (StagePanel?.StageHud.FastForwardButton is { } button)
            button.Text = Ui.Text($"Stage.Menu.SpeedX{speed}");
        if (playSound)
            SoundManager.Play(speed > 1 ? "FastForward_Start" : "FastForward_Stop");
    }

    public void SetAutoMode(bool auto)
    {
        IsAutoMode = auto;
        StagePanel?.StageHud.AutoButton?.Selected(auto, 0);
    }

    private void FastForwardClicked(GenericButton button) => SetFastForward(FastForwardSpeed + 1, playSound: true);

    private void OnAutoButtonClicked(GenericButton button) => ToggleAutoMode();

    /// <summary>What the Auto button does: switches automatic play, and hands over a turn that waits for the player.</summary>
    public void ToggleAutoMode()
    {
        SetAutoMode(!IsAutoMode);
        // Only a turn that still waits for the player is handed over; one already under way plays out as chosen.
        if (IsAutoMode && IsAwaitingUserChoice && stage is { } current && CurrentSquadMember is { } member)
        {
            StagePanel?.StageHud.UserInputPanel?.HideUserInputPanel();
            HandOverToAutoPlay(current, member);
        }
    }

    // Once the match is over, by the board or given up, its settings no longer open: nothing begins it again, an arena
    // match lost and played once more on the same ticket least of all, and a question left open would outlive the match.
    private void OnSettingButtonClicked(GenericButton button)
    {
        if (end.Phase != MatchPhase.Playing)
            return;
        SetAutoMode(false);
        SettingsPanel.Existing?.ShowSettingsPanel(isFromHomescreen: false);
    }

    /// <summary>The settings panel's quit: the match is given up as a loss.</summary>
    private void QuitStage()
    {
        if (end.Phase != MatchPhase.Playing || stage is not { } current)
            return;

        if (!current.IsGuidedTutorial && !SandBoxMode)
            GameData.Save();
        doctorsStageManager.SystemTurnAnimation?.Stop();
        UserWon = false;
        StageOver();
    }

    private void MessageOpen(Message message) => PauseStage(pauseBodyAnimation: true);

    private void MessageClose(Message message, string? buttonClicked) => CheckResumeStage();

    protected override void OnFrame()
    {
        if (!stageUpdateRunning)
            updateRoutine = StartRoutine(UpdateStage());
    }

    private IEnumerator<Wait> UpdateStage()
    {
        if (stage is null || StageTurnManager is null)
        {
            stageUpdateRunning = false;
            yield break;
        }

        stageUpdateRunning = true;
        yield return Wait.Seconds(UpdatePeriod);
        UpdateStageTick = Clock.Time;
        stageUpdateRunning = false;
    }

    /// <summary>Stops the update cycle and keeps new ones from starting.</summary>
    private void StopUpdateRoutine()
    {
        updateRoutine?.Stop();
        stageUpdateRunning = true;
    }
}
