namespace Morvex.Engine;

internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];
    private long passedFrame = -1;

    /// <summary>Whether the pass of <paramref name="frame"/> has begun, so that a tween made now first moves in the next.</summary>
    public bool HasPassed(long frame) => passedFrame == frame;

    public void Add(Tween tween) => tweens.Add(tween);

    /// <summary>A snapshot of the running tweens that answer to an id or target; all of them for null.</summary>
    public List<Tween> Find(object? key) =>
        tweens.FindAll(tween => tween is { IsActive: true, IsNested: false } && (key is null || tween.AnswersTo(key)));

    /// <summary>Moves the tweens in the order they were made. Those made on the way wait for the next pass.</summary>
    public void Advance(float delta, float unscaledDelta, long frame)
    {
        passedFrame = frame;
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            var seconds = tween.IsUnscaled ? unscaledDelta : delta;
            if (tween is { IsPlaying: true, IsNested: false } && seconds > 0)
                Advance(tween, seconds);
        }
        tweens.RemoveAll(static tween => !tween.IsActive || tween.IsNested);
    }

    private static void Advance(Tween tween, float seconds)
    {
        try
        {
            tween.Advance(seconds);
        }
        catch (Exception exception)
        {
            tween.Kill();
            Log.Exception(exception);
        }
    }
}
