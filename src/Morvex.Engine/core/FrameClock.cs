namespace Morvex.Engine;

internal sealed class FrameClock
{
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public long Frame { get; private set; }

    /// <summary>While a routine takes the step after a wait of seconds: when that wait was due, and on which clock.</summary>
    public (double Due, bool Unscaled)? Resumed { get; set; }

    /// <summary>
    /// Where a wait of seconds begun now counts from: now, or in a routine's step after a wait of seconds on the same
    /// clock, when that one was due, though never before the last frame began. A routine's chain of pauses then lasts
    /// their sum, rather than a frame more for each, which at a low frame rate is a third more.
    /// </summary>
    public double WaitsFrom(bool unscaled)
    {
        var now = unscaled ? UnscaledNow : Now;
        if (Resumed is not { } resumed || resumed.Unscaled != unscaled)
            return now;
        return Math.Max(resumed.Due, now - (unscaled ? UnscaledDelta : Delta));
    }

    public void Advance(float seconds)
    {
        Frame++;
        UnscaledDelta = seconds;
        Delta = seconds * Scale;
        UnscaledNow += UnscaledDelta;
        Now += Delta;
    }
}
