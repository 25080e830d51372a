namespace zudeviduduvoze.morvex.stage;

// The real-time flow. Turns never depend on it, and only Simulate advances it.
public partial class Stage
{
    private const float SimulationStep = 0.2f;

    private readonly List<IStageTimerBased> timerBasedObjects;
    private float currentRoutineAccumulator;

    public BalanceModifier BalanceModifier { get; } = new();

    public EnergyManager EnergyManager { get; } = new(startAtEnergy: 5, energyIncrementDelay: 3, maxEnergy: 10);

    public StageStatistics StageStatistics { get; }

    public GameEventsManager GameEventsManager { get; }

    public GoToDoctor? GoToDoctorEvent => GameEventsManager.FindByType<GoToDoctor>();

    public GoToEmergencyRoom? GoToEmergencyRoomEvent => GameEventsManager.FindByType<GoToEmergencyRoom>();

    public SystemsCollapse? SystemsCollapseEvent => GameEventsManager.FindByType<SystemsCollapse>();

    public GameOver? GameOverEvent => GameEventsManager.FindByType<GameOver>();

    public bool IsStarted { get; private set; }

    /// <summary>Whether the stage clock may advance.</summary>
    public bool IsRunning { get; private set; }

    public bool IsPartialPause { get; private set; }

    public bool Simulating { get; private set; }

    /// <summary>Stage time in seconds.</summary>
    public float TotalElapsedTime { get; set; }

    /// <summary>The seconds of stage time in one of the patient's days.</summary>
    public float DaysRatio { get; set; } = StaticSettings.DAYS_RATIO_BASE;

    public int TimeInDays => StaticSettings.GetDaysFromTime(TotalElapsedTime, DaysRatio);

    /// <summary>Callbacks that run about once a second of stage time.</summary>
    public List<Action> RoutineActions { get; } = [];

    /// <summary>Callbacks that repeat at a delay of their own. One may remove itself while it runs.</summary>
    public List<StageRoutineAction> StageRoutineAction { get; } = [];

    public void Stop(bool partial)
    {
        if (!IsStarted)
            return;
        if (partial)
            IsPartialPause = true;
        else
            IsRunning = false;
    }

    public void Resume()
    {
        if (!IsStarted)
            return;
        IsRunning = true;
        IsPartialPause = false;
    }

    public void AddTimerBasedObject(IStageTimerBased timerObject)
    {
        if (!timerBasedObjects.Contains(timerObject))
            timerBasedObjects.Add(timerObject);
    }

    public void RemoveTimerBasedObject(IStageTimerBased timerObject) => timerBasedObjects.Remove(timerObject);

    public virtual void Tick(float elaspedTime)
    {
        if (!IsRunning)
            return;

        foreach (var timer in timerBasedObjects.ToArray())
            timer.Tick(elaspedTime);

        TotalElapsedTime += elaspedTime;
        currentRoutineAccumulator += elaspedTime;
        if (currentRoutineAccumulator >= 1)
        {
            foreach (var action in RoutineActions.ToArray())
                action();
            currentRoutineAccumulator = 0;
        }

        foreach (var routine in StageRoutineAction.ToArray())
            routine.Advance(elaspedTime);
    }

    /// <summary>Fast-forwards the clock by whole days, with no random events, and leaves it stopped.</summary>
    public void Simulate(int days, bool resetCounter)
    {
        IsRunning = Simulating = true;
        GameEventsManager.EventRandomizer.Stop();
        int steps = (int)(DaysRatio * days / SimulationStep);
        for (int step = 0; step < steps; step++)
            Tick(SimulationStep);
        IsRunning = Simulating = false;
        GameEventsManager.EventRandomizer.Resume();

        if (resetCounter)
            ResetStageTime();
    }

    public void SetStartTime(float startTime)
    {
        foreach (var timer in timerBasedObjects)
            timer.SetStartTime(startTime);
        TotalElapsedTime = startTime;
    }

    public void ResetStageTime()
    {
        TotalElapsedTime = 0;
        ConditionManager.SetStartTime(0);
    }
}
