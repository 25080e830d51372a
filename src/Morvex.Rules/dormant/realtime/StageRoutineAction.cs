namespace zudeviduduvoze.morvex.stage;

/// <summary>A callback that the stage clock runs every <see cref="Delay"/> seconds, at most once a tick.</summary>
public sealed class StageRoutineAction(Action action, float delay)
{
    public Action Action { get; set; } = action;

    public float Delay { get; set; } = delay;

    public float Accumulator { get; set; }

    internal void Advance(float seconds)
    {
        Accumulator += seconds;
        if (Accumulator < Delay)
            return;
        Action();
        Accumulator -= Delay;
    }
}
