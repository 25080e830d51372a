namespace zudeviduduvoze.morvex.stage;

/// <summary>A recovery meter that completes when the healing side's health is full.</summary>
public sealed class RecoveryProgress : StageTimerObject
{
    private readonly IAnatomyManager? cureAnatomyManager;

    public RecoveryProgress(float incrementValue) => IncrementValue = incrementValue;

    public RecoveryProgress(IAnatomyManager cureAnatomyManager) => this.cureAnatomyManager = cureAnatomyManager;

    public event Action<RecoveryProgress>? OnComplete;

    public float CurrentValue { get; set; }

    public float IncrementValue { get; set; }

    /// <summary>Another machine owns the value, so this meter only watches for the end.</summary>
    public bool IsMultiplayerClientMode { get; set; }

    public float CurrentProgress => cureAnatomyManager?.OverallProgress() ?? 0;

    public void Increment(float value)
    {
        if (!IsMultiplayerClientMode)
            CurrentValue = Math.Max(0, CurrentValue + value);
        if (CurrentProgress != 100)
            return;

        if (!IsMultiplayerClientMode)
            Stop();
        OnComplete?.Invoke(this);
    }

    protected override void OnUpdate() => Increment(IncrementValue);
}
