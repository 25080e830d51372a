namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>
/// The runs of one sequence of effects: a step planned during a run does nothing once that run is over, because the
/// sequence was stopped or started again.
/// </summary>
public sealed class EffectRun
{
    private int current;

    /// <summary>Ends the run under way; the steps it planned will do nothing.</summary>
    public void End() => current++;

    /// <summary>The step, made to do nothing once the run under way now is over.</summary>
    public Action Guard(Action step)
    {
        int own = current;
        return () =>
        {
            if (own == current)
                step();
        };
    }
}
