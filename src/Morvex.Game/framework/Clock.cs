namespace zudeviduduvoze.commonscripts.clocks;

/// <summary>The game seconds that a scene has been running, and the days they stand for.</summary>
public sealed class Clock : Component
{
    private float timeScale = 1;

    /// <summary>Raised by every pause and resume, also a repeated one.</summary>
    public event Action? ClockStateChanged;

    /// <summary>The seconds that make a day.</summary>
    public float timePerDay { get; init; } = 2;

    public bool IsPaused { get; private set; }

    public float Time { get; private set; }

    public int Days => (int)MathF.Floor(Time / timePerDay);

    /// <summary>The local date and time at which the clock was created.</summary>
    public DateTime StartDate { get; private set; }

    public DateTime CurrentDate => StartDate.AddDays(Days);

    /// <summary>The clock created last.</summary>
    public static Clock? getInstance() => Singleton<Clock>.Value;

    public void Init(float time) => Time = time;

    /// <summary>Sets the clock's own speed, which multiplies that of game time.</summary>
    public void UpdateTimeScale(float scale) => timeScale = scale;

    public void Pause() => SetPaused(true);

    public void Resume() => SetPaused(false);

    protected override void OnCreate()
    {
        Singleton<Clock>.Value = this;
        StartDate = Morvex.Engine.Time.WallClock.GetLocalNow().DateTime;
    }

    protected override void OnFrame()
    {
        if (!IsPaused)
            Time += Morvex.Engine.Time.Delta * timeScale;
    }

    private void SetPaused(bool paused)
    {
        IsPaused = paused;
        ClockStateChanged?.Invoke();
    }
}
