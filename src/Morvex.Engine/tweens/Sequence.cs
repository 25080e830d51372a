namespace Morvex.Engine;

/// <summary>
/// Tweens and callbacks on one timeline. Set a tween up before handing it in: from then on the sequence alone moves
/// it, and only the sequence answers to ids, targets and the choice of clock.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> entries = [];
    private double length;
    private double lastStart;
    private double shown = -1;

    internal Sequence() { }

    public override float Duration => (float)length;

    /// <summary>Plays the tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Put(length, tween);

    /// <summary>Plays the tween together with the one added last.</summary>
    public Sequence Join(Tween tween) => Put(lastStart, tween);

    public Sequence Insert(float seconds, Tween tween) => Put(seconds, tween);

    public Sequence AppendInterval(float seconds) => Append(new Delay(seconds));

    public Sequence AppendCallback(Action callback) => Append(new Delay(0).OnComplete(callback));

    public Sequence InsertCallback(float seconds, Action callback) =>
        Insert(seconds, new Delay(0).OnComplete(callback));

    private protected override void Apply(float fraction)
    {
        var (from, to) = (shown, fraction * length);
        var isForward = to >= from;
        var (earlier, later) = isForward ? (from, to) : (to, from);
        shown = to;

        // Only what the step crosses is touched, in the order of travel, so the tween reached last has the last word.
        for (var i = 0; i < entries.Count && IsActive; i++)
        {
            var (start, tween) = entries[isForward ? i : entries.Count - 1 - i];
            if (start <= later + Time.Tolerance && start + tween.TotalDuration >= earlier)
                tween.Seek(to - start);
        }
    }

    private protected override void Restart()
    {
        shown = -1;
        for (var i = entries.Count - 1; i >= 0; i--)
            entries[i].Tween.Rewind();
    }

    private Sequence Put(double start, Tween tween)
    {
        if (double.IsInfinity(tween.TotalDuration))
            throw new ArgumentException("A sequence cannot hold an endless tween.", nameof(tween));

        tween.IsNested = true;
        entries.Insert(entries.FindLastIndex(entry => entry.Start <= start) + 1, (start, tween));
        lastStart = start;
        length = Math.Max(length, start + tween.TotalDuration);
        return this;
    }
}
