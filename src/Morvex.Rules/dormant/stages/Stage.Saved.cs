namespace zudeviduduvoze.morvex.stage;

// The snapshot of the real-time flow, and the restore from one.
public partial class Stage
{
    /// <summary>The opponent's own stage, which a snapshot carries along.</summary>
    public Stage? OpponentStage { get; set; }

    /// <summary>The snapshot that the stage was last restored from.</summary>
    public StageState? CurrentStageState { get; private set; }

    public GameSave SaveGame()
    {
        if (IsStarted && IsPartialPause)
        {
            IsPartialPause = false;
            IsRunning = false;
        }
        var state = new StageState();
        state.Save(this);
        return new GameSave
        {
            Level = StageId,
            Difficulty = StageDifficulty,
            StageState = state,
        };
    }

    public void LoadStageState(StageState state) => LoadStageState(state, depth: 0);

    internal void LoadStageState(StageState state, int depth)
    {
        CurrentStageState = state;
        SetStartTime(state.TotalElapsedTime);
        IsLoad = true;
        state.Load(this, depth);
    }
}
