namespace zudeviduduvoze.morvex.stage;

/// <summary>A cooldown that is ready when new, and again some seconds after each start.</summary>
public sealed class CooldownTimer(float discardDelay) : StageTimerObject
{
    public event Action? OnCooldownCompleted;

    public float Delay { get; set; } = discardDelay;

    public bool CooldownCompleted { get; set; } = true;

    public void Start()
    {
        Reset();
        CooldownCompleted = false;
        Init(1, Delay);
    }

    protected override void OnCompleted()
    {
        CooldownCompleted = true;
        OnCooldownCompleted?.Invoke();
    }
}
