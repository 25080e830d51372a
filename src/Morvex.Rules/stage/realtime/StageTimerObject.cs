namespace zudeviduduvoze.morvex.stage;

/// <summary>A timer on the stage clock that fires at an interval, for ever or a set number of times.</summary>
public class StageTimerObject : IStageTimerBased
{
    private int repeatCount;
    private float accumulator;
    private float pauseLenghtLeft;
    private bool flaggedAsCompleted;

    /// <summary>Lets time pass without calling <see cref="OnUpdate"/> or <see cref="OnCompleted"/>.</summary>
    public bool DisableOnUpdate { get; set; }

    public bool IsRunning { get; private set; }

    public bool IsPaused => pauseLenghtLeft > 0;

    public float Interval { get; private set; }

    public float TotalActiveTime { get; private set; }

    public int UpdateCount => Interval > 0 ? (int)MathF.Floor(TotalActiveTime / Interval) : 0;

    public bool Completed => flaggedAsCompleted || (repeatCount > 0 && UpdateCount >= repeatCount);

    public StageTimerState State
    {
        get =>
            new()
            {
                Active = IsRunning,
                Accumulator = accumulator,
                TotalActiveTime = TotalActiveTime,
                PauseLenghtLeft = pauseLenghtLeft,
                Completed = Completed,
            };
        set
        {
            IsRunning = value.Active;
            accumulator = value.Accumulator;
            TotalActiveTime = value.TotalActiveTime;
            pauseLenghtLeft = value.PauseLenghtLeft;
            flaggedAsCompleted = value.Completed;
        }
    }

    /// <summary>Configures the timer and starts it, unless it has already completed or has no interval.</summary>
    /// <param name="repeatCount">The updates after which it completes; 0 or less for never.</param>
    public void Init(int repeatCount, float interval)
    {
        this.repeatCount = repeatCount;
        Interval = interval;
        if (TotalActiveTime > 0)
            accumulator = TotalActiveTime - UpdateCount * interval;
        if (!Completed && interval > 0)
            IsRunning = true;
    }

    /// <summary>Stops the timer and returns it to zero time, keeping its configuration.</summary>
    public void Reset()
    {
        accumulator = 0;
        TotalActiveTime = 0;
        pauseLenghtLeft = 0;
        IsRunning = false;
    }

    public void UpdateInterval(float interval)
    {
        accumulator = 0;
        Interval = interval;
    }

    /// <summary>Holds the timer for some seconds, replacing any pause still pending.</summary>
    public virtual void SetPause(float lenght) => pauseLenghtLeft = lenght;

    public virtual void Stop() => IsRunning = false;

    public void Resume() => IsRunning = true;

    public virtual void SetStartTime(float startTime) => TotalActiveTime = startTime;

    /// <summary>Fires at most one update; the surplus of a long tick is worked off by the ticks that follow.</summary>
    public virtual void Tick(float elaspedTime)
    {
        if (IsPaused)
        {
            ConsumePause(elaspedTime);
            return;
        }
        if (!IsRunning)
            return;

        accumulator += elaspedTime;
        TotalActiveTime += elaspedTime;
        if (accumulator >= Interval)
        {
            if (!DisableOnUpdate)
                OnUpdate();
            accumulator -= Interval;
        }
        if (repeatCount > 0 && UpdateCount >= repeatCount)
        {
            IsRunning = false;
            if (!DisableOnUpdate)
                OnCompleted();
        }
    }

    /// <summary>How far a bounded timer has run, in percent; 0 for an unbounded one.</summary>
    public int GetCompletionValue() =>
        repeatCount == 0 ? 0
        : Completed ? 100
        : (int)MathF.Floor(TotalActiveTime / (Interval * repeatCount) * 100);

    protected virtual void OnUpdate() { }

    protected virtual void OnCompleted() { }

    private void ConsumePause(float elaspedTime)
    {
        pauseLenghtLeft -= elaspedTime;
        if (pauseLenghtLeft >= 0)
            return;
        accumulator -= pauseLenghtLeft;
        pauseLenghtLeft = 0;
    }
}
