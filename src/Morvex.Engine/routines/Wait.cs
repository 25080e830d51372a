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

    /// <summary>Seconds of game time, counted from this call.</summary>
    public static Wait Seconds(float seconds) => new(Time.Now + seconds);

    /// <summary>Seconds of real time, counted from this call.</summary>
    public static Wait UnscaledSeconds(float seconds) => new(Time.UnscaledNow + seconds, unscaled: true);

    public static Wait Until(Func<bool> condition) => new(condition: condition);

    public static Wait For(Tween tween) => Until(() => !tween.IsActive);
}
