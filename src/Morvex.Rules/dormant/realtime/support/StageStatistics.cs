namespace zudeviduduvoze.morvex.stage;

/// <summary>Tells how the body systems' health changes over time, either by forecast or from a recorded history.</summary>
public sealed class StageStatistics : StageTimerObject
{
    private const int MaxLogCount = 30;
    private const float LogInterval = 2;

    private readonly Stage? stage;
    private readonly IAnatomyManager? anatomyManager;

    /// <summary>Statistics that forecast from the stage's conditions and record nothing.</summary>
    public StageStatistics(Stage stage) => this.stage = stage;

    /// <summary>Statistics that record a body's health as the clock runs.</summary>
    public StageStatistics(IAnatomyManager anatomyManager)
    {
        this.anatomyManager = anatomyManager;
        SystemsHealth =
        [
            .. anatomyManager
                .GetSystemsInfoList([SystemName.Skin, SystemName.Undefined])
                .Select(system => new SystemHealthState(system.Name)),
        ];
        Init(0, LogInterval);
    }

    public List<SystemHealthState> SystemsHealth { get; set; } = [];

    /// <summary>The change of a system's health over so many seconds: the last ones if recorded, else the coming ones.</summary>
    public float GetHealthDifference(SystemName systemName, float timeElapsed)
    {
        if (anatomyManager is null)
            return GetSimulatedHealthDifference(systemName, timeElapsed);

        var history = SystemsHealth.Find(state => state.SystemName == systemName)?.History ?? [];
        float since = TotalActiveTime - timeElapsed;
        var then =
            history.Where(entry => entry.Key >= since).MinBy(entry => entry.Key) ?? history.MinBy(entry => entry.Key);
        return then is null ? 0 : GetStatsHealth(systemName) - then.Value;
    }

    public float GetSimulatedHealthDifference(SystemName systemName, float timeElapsed) =>
        GetSimulatedHealthDifferencePoints(timeElapsed).GetPointsBySystem(systemName);

    public AnatomyPoints GetSimulatedHealthDifferencePoints(float timeElapsed) =>
        stage?.ConditionManager.SimulateImpact(timeElapsed, useShields: false) ?? new AnatomyPoints();

    protected override void OnUpdate()
    {
        foreach (var state in SystemsHealth)
        {
            state.History ??= [];
            state.History.Add(
                new SystemHealthStateValue { Key = TotalActiveTime, Value = GetStatsHealth(state.SystemName) }
            );
            state.History.RemoveRange(0, Math.Max(0, state.History.Count - MaxLogCount));
        }
    }

    private float GetStatsHealth(SystemName system) => anatomyManager?.GetSystemInfoByName(system)?.StatsHealth ?? 0;
}
