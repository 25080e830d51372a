namespace zudeviduduvoze.morvex.stage;

/// <summary>A ready-made timer that reports through events.</summary>
public sealed class GenericTimerObject(float delay, int repeatCount) : StageTimerObject
{
    public event Action? OnTimerUpdate;

    public event Action? OnTimerCompleted;

    public float Delay => delay;

    public bool IsCompleted { get; set; }

    /// <summary>How far it has run, in percent.</summary>
    public float Status => IsCompleted ? 100 : GetCompletionValue();

    /// <summary>Starts from zero. Without a delay it completes at once.</summary>
    public void Start()
    {
        if (delay <= 0)
        {
            OnCompleted();
            return;
        }
        Reset();
        Init(repeatCount, delay);
        IsCompleted = false;
    }

    protected override void OnUpdate() => OnTimerUpdate?.Invoke();

    protected override void OnCompleted()
    {
        IsCompleted = true;
        OnTimerCompleted?.Invoke();
    }
}
