namespace Morvex.Engine;

/// <summary>
/// A change over time. It starts by itself in the next tween pass, on game time, and reads its start value when its
/// delay is over. It ends when it completes, when it is killed, or when its target is destroyed.
/// </summary>
public abstract class Tween
{
    /// <summary>The loop count of a tween that never ends.</summary>
    public const int Forever = -1;

    private float delay;
    private int loops = 1;
    private LoopType loopType;
    private double elapsed;
    private int currentLoop;
    private bool hasBegun;
    private bool hasCompleted;
    private Action? started;
    private Action? updated;
    private Action? completed;

    // Made where the tween pass of this frame has begun, in work that was due earlier, a tween counts from then: these
    // seconds on each clock are added to its first step.
    private double lateScaled;
    private double lateUnscaled;

    private protected Tween()
    {
        var world = World.Current;
        if (world.Tweens.HasPassed(world.Clock.Frame))
            (lateScaled, lateUnscaled) = (world.Clock.Late(unscaled: false), world.Clock.Late(unscaled: true));
        world.Tweens.Add(this);
    }

    public object? Id { get; private set; }

    public object? Target { get; private set; }

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>The seconds of one loop.</summary>
    public abstract float Duration { get; }

    internal bool IsUnscaled { get; private set; }

    /// <summary>True when a sequence, not the runner, moves this tween.</summary>
    internal bool IsNested { get; set; }

    internal double TotalDuration => loops < 0 ? double.PositiveInfinity : delay + (double)Duration * loops;

    private protected Ease Ease { get; private set; } = Ease.Default;

    private bool HasLostTarget => Target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all, or <see cref="Forever"/>.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        (loops, loopType) = (count == 0 ? 1 : count, type);
        return this;
    }

    /// <summary>Makes the tween answer to an id in <see cref="Tweens"/>' group operations.</summary>
    public Tween SetId(object? id)
    {
        Id = id;
        return this;
    }

    /// <summary>Names what the tween changes. Group operations accept the target as they do an id.</summary>
    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Runs on real time, whatever <see cref="Time.Scale"/> is.</summary>
    public Tween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    public Tween OnStart(Action callback)
    {
        started += callback;
        return this;
    }

    public Tween OnUpdate(Action callback)
    {
        updated += callback;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        completed += callback;
        return this;
    }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>
    /// Ends the tween where it stands or, with <paramref name="complete"/>, at its end and with its completion
    /// callback. An endless tween has no end to jump to.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (complete && loops >= 0)
            Seek(TotalDuration);
        IsActive = false;
    }

    internal bool AnswersTo(object key) => key.Equals(Id) || key.Equals(Target);

    internal void Advance(float seconds)
    {
        var late = IsUnscaled ? lateUnscaled : lateScaled;
        (lateScaled, lateUnscaled) = (0, 0);
        Seek(elapsed + late + seconds);
    }

    /// <summary>Shows the state at <paramref name="time"/> seconds after the tween's start, delay included.</summary>
    internal void Seek(double time)
    {
        if (HasLostTarget)
            IsActive = false;
        if (!IsActive)
            return;

        elapsed = time;
        var played = time - delay;
        if (!hasBegun)
        {
            if (played + Time.Tolerance < 0)
                return;

            hasBegun = true;
            Begin();
            Guard.Run(started);
        }

        var isAtEnd = time + Time.Tolerance >= TotalDuration;
        var loop =
            isAtEnd ? loops - 1
            : Duration > 0 ? (int)Math.Max(0, played / Duration)
            : currentLoop;
        while (IsActive && currentLoop < loop)
            FinishLoop();
        if (!IsActive)
            return;

        currentLoop = loop;
        Show(isAtEnd || Duration <= 0 ? 1 : (float)Math.Clamp(played / Duration - loop, 0, 1));
        Guard.Run(updated);
        if (isAtEnd && IsActive && !hasCompleted)
            Complete();
    }

    /// <summary>Puts a nested tween back at its start, ready to complete again in its sequence's next loop.</summary>
    internal void Rewind()
    {
        if (!hasBegun || !IsActive)
            return;

        (currentLoop, hasCompleted) = (0, false);
        Restart();
    }

    /// <summary>Called once, when the delay is over.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the state at a fraction of one loop, before easing.</summary>
    private protected abstract void Apply(float fraction);

    private protected virtual void Restart() => Apply(0);

    private void Show(float fraction) =>
        Apply(loopType == LoopType.Yoyo && currentLoop % 2 == 1 ? 1 - fraction : fraction);

    private void FinishLoop()
    {
        Show(1);
        currentLoop++;
        if (loopType == LoopType.Restart && IsActive)
            Restart();
    }

    private void Complete()
    {
        hasCompleted = true;
        IsActive = IsNested;
        if (IsNested)
        {
            Guard.Run(completed);
            return;
        }

        // What the completion starts counts from the moment the tween reached its end, inside the frame.
        var clock = World.Current.Clock;
        var outer = clock.Resumed;
        var due = (IsUnscaled ? clock.UnscaledNow : clock.Now) - Math.Max(0, elapsed - TotalDuration);
        clock.Resumed = (due, IsUnscaled);
        try
        {
            Guard.Run(completed);
        }
        finally
        {
            clock.Resumed = outer;
        }
    }
}
