namespace Morvex.Engine;

/// <summary>A resumable piece of main-thread work, started by <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private long? lastStepFrame;

    internal Routine(IEnumerator<Wait> steps) => this.steps = steps;

    public bool IsRunning { get; private set; } = true;

    /// <summary>Drops the remaining steps. A routine may stop itself.</summary>
    public void Stop() => IsRunning = false;

    /// <summary>Runs the next step if there has been none yet or its wait is over. A failure ends the routine.</summary>
    internal void Resume(bool endOfFrame)
    {
        try
        {
            if (!IsRunning || (lastStepFrame is not null && !IsDue(endOfFrame)))
                return;

            var clock = World.Current.Clock;
            var outer = clock.Resumed;
            clock.Resumed = lastStepFrame is null ? outer : steps.Current.Timed;
            lastStepFrame = Time.Frame;
            try
            {
                if (!steps.MoveNext())
                    Stop();
            }
            finally
            {
                clock.Resumed = outer;
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private bool IsDue(bool endOfFrame) =>
        steps.Current.IsEndOfFrame == endOfFrame && (endOfFrame || lastStepFrame < Time.Frame) && steps.Current.IsOver;
}
