namespace Morvex.Engine;

internal sealed class FrameClock
{
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public long Frame { get; private set; }

    /// <summary>
    /// While work runs that was due at a moment of the last frame: a routine's step after a wait of seconds, a tween's
    /// completion, or what either starts. When it was due, and on which clock.
    /// </summary>
    public (double Due, bool Unscaled)? Resumed { get; set; }

    /// <summary>
    /// How long ago, in seconds of the given clock, the work that runs now was due; never more than the last frame.
    /// Pauses and delays begun in it count from then, so that a chain of them lasts their sum, rather than a frame more
    /// for each, which at a low frame rate is a third more.
    /// </summary>
    public double Late(bool unscaled)
    {
        if (Resumed is not { } resumed)
            return 0;

        var late = (resumed.Unscaled ? UnscaledNow : Now) - resumed.Due;
        if (resumed.Unscaled != unscaled)
            late = unscaled ? (Scale > 0 ? late / Scale : 0) : late * Scale;
        return Math.Clamp(late, 0, unscaled ? UnscaledDelta : Delta);
    }

    /// <summary>Where a wait of seconds begun now counts from.</summary>
    public double WaitsFrom(bool unscaled) => (unscaled ? UnscaledNow : Now) - Late(unscaled);

    public void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
    }
}
