namespace Morvex.Engine;

/// <summary>The clocks of the current world, in seconds. Game time is real time multiplied by <see cref="Scale"/>.</summary>
public static class Time
{
    /// <summary>Slack for comparing sums of frame times, so that thirty sixtieths count as half a second.</summary>
    internal const double Tolerance = 1e-4;

    /// <summary>The speed of game time, from the next frame on: 0 pauses it.</summary>
    public static float Scale
    {
        get => World.Current.Clock.Scale;
        set => World.Current.Clock.Scale = Math.Max(0, value);
    }

    public static float Delta => World.Current.Clock.Delta;

    public static float UnscaledDelta => World.Current.Clock.UnscaledDelta;

    public static double Now => World.Current.Clock.Now;

    public static double UnscaledNow => World.Current.Clock.UnscaledNow;

    public static long Frame => World.Current.Clock.Frame;

    /// <summary>The wall clock. Dates and interval timers come from here so that tests can replace them.</summary>
    public static TimeProvider WallClock => World.Current.Options.Clock;
}
