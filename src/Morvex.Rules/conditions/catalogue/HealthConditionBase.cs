namespace zudeviduduvoze.morvex.healthconditions;

/// <summary>A health condition of one match. Its timer belongs to the real-time flow.</summary>
public class HealthConditionBase(HealthConditionData data) : StageTimerObject
{
    public event Action<HealthConditionBase>? OnConditionUpdate;

    public event Action<HealthConditionBase>? OnConditionCompleted;

    public HealthConditionData Data { get; } = data;

    public string Name => Data.Name;

    public SystemName TargetSystem => Data.TargetSystem;

    public string DisplayName => ConditionTexts.GetName("Condition", Name);

    public string Description => ConditionTexts.GetDescription("Condition", Name);

    public string ShortDescription => ConditionTexts.GetShortDescription("Condition", Name);

    /// <summary>Locks the condition, and all that depends on it, for the whole match.</summary>
    public bool StageLocked { get; set; }

    /// <summary>The conditions of the same catalogue that must be held first.</summary>
    public List<HealthConditionBase> Prerequisites { get; set; } = [];

    public virtual int Cost
    {
        get => Data.Cost;
        set => Data.Cost = value;
    }

    public bool IsActive => IsRunning;

    public AvailabilityState GetAvailabilityState(ConditionManager conditionManager) =>
        conditionManager.GetAvailabilityState(this);

    /// <summary>A new vector of what the condition applies at each repeat; all 0 when it has no points.</summary>
    public AnatomyPoints GetRepeatPoints() => Data.AnatomyPoints?.GetRepeatAnatomyPoints() ?? new AnatomyPoints();

    /// <summary>Starts the timer, if the condition has an interval.</summary>
    public virtual void Start()
    {
        if (Data.UpdateInterval > 0)
            Init(Data.RepeatCount, Data.UpdateInterval / 1000f);
    }

    public override string ToString() => Name;

    protected override void OnUpdate() => OnConditionUpdate?.Invoke(this);

    protected override void OnCompleted() => OnConditionCompleted?.Invoke(this);
}
