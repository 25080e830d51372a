namespace Morvex.Harness;

/// <summary>
/// A wall clock that runs at the real pace, or stands still, and can skip ahead. Its timers fire only when it skips,
/// each at most once, so a run does not depend on how long it takes.
/// </summary>
/// <param name="standsStill">Whether it moves only when it skips, for a run that counts down a wait on it.</param>
/// <param name="start">The time it shows at first, as a back office whose clock was set says; now by default.</param>
internal sealed class SkippingClock(bool standsStill = false, DateTime? start = null) : TimeProvider
{
    private readonly List<Alarm> alarms = [];
    private readonly DateTimeOffset realStart = TimeProvider.System.GetUtcNow();
    private readonly TimeSpan set = start is { } shown
        ? shown - TimeProvider.System.GetUtcNow().UtcDateTime
        : TimeSpan.Zero;
    private TimeSpan skipped;

    public override DateTimeOffset GetUtcNow() => (standsStill ? realStart : base.GetUtcNow()) + set + skipped;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var alarm = new Alarm(this, () => callback(state));
        alarm.Change(dueTime, period);
        alarms.Add(alarm);
        return alarm;
    }

    public void Skip(TimeSpan span)
    {
        skipped += span;
        foreach (var alarm in alarms.ToList())
            alarm.RingIfDue();
    }

    private sealed class Alarm(SkippingClock clock, Action ring) : ITimer
    {
        private TimeSpan? due;
        private TimeSpan period;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            (due, this.period) = (dueTime == Timeout.InfiniteTimeSpan ? null : clock.skipped + dueTime, period);
            return true;
        }

        public void RingIfDue()
        {
            if (due <= clock.skipped)
            {
                Change(period, period);
                ring();
            }
        }

        public void Dispose() => clock.alarms.Remove(this);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
