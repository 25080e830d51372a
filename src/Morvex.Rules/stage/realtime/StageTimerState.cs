namespace zudeviduduvoze.morvex.stage.state;

/// <summary>A snapshot of a timer. Its owner supplies the interval and repeat count again.</summary>
public sealed class StageTimerState
{
    public bool Active { get; set; }
    public float Accumulator { get; set; }
    public float TotalActiveTime { get; set; }
    public float PauseLenghtLeft { get; set; }
    public bool Completed { get; set; }
}
