namespace Morvex.Engine;

/// <summary>What a routine waits for before its next step. No wait ends in the pass in which it began.</summary>
public readonly struct Wait
{
    private readonly double due;
    private readonly bool unscaled;
    private readonly Func<bool>? condition;

    private Wait(double due = 0, bool unscaled = false, Func<bool>? condition = null, bool isEndOfFrame = false)
    {
        this.due = due;
        this.unscaled = unscaled;
        this.condition = condition;
        IsEndOfFrame = isEndOfFrame;
    }

    public static Wait NextFrame => default;

    /// <summary>The next end of a frame, when everything has been laid out.</summary>
    public static Wait EndOfFrame => new(isEndOfFrame: true);

    internal bool IsEndOfFrame { get; }

    internal bool IsOver =>
        (unscaled ? Time.UnscaledNow : Time.Now) + Time.Tolerance >= due && (condition?.Invoke() ?? true);

    /// <summary>
    /// Seconds of game time, counted from this call or, in work that was due earlier in the frame (a routine's step
    /// after a wait of seconds, a tween's completion, or what either starts), from when that work was due.
    /// </summary>
    public static Wait Seconds(float seconds) => new(World.Current.Clock.WaitsFrom(unscaled: false) + seconds);

    /// <summary>Seconds of real time, counted as <see cref="Seconds"/> counts game time.</summary>
    public static Wait UnscaledSeconds(float seconds) =>
        new(World.Current.Clock.WaitsFrom(unscaled: true) + seconds, unscaled: true);

    /// <summary>When a wait of seconds is due, and on which clock; none for a wait of anything else.</summary>
    internal (double Due, bool Unscaled)? Timed =>
        condition is null && !IsEndOfFrame && due > 0 ? (due, unscaled) : null;

    public static Wait Until(Func<bool> condition) => new(condition: condition);

    public static Wait For(Tween tween) => Until(() => !tween.IsActive);
}
