namespace Morvex.Engine;

/// <summary>Makes tweens, and addresses the running ones by id or by target.</summary>
public static class Tweens
{
    public static int ActiveCount => World.Current.Tweens.Find(null).Count;

    public static Tween To(Func<float> get, Action<float> set, float end, float seconds) =>
        new ValueTween<float>(get, set, (start, progress) => float.Lerp(start, end, progress), seconds);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float seconds) =>
        new ValueTween<Vector2>(get, set, (start, progress) => Vector2.Lerp(start, end, progress), seconds);

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float seconds) =>
        new ValueTween<Vector3>(get, set, (start, progress) => Vector3.Lerp(start, end, progress), seconds);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float seconds) =>
        new ValueTween<Color>(get, set, (start, progress) => Color.Lerp(start, end, progress), seconds);

    /// <summary>Hands <paramref name="set"/> a number that runs from one value to another.</summary>
    public static Tween Number(float from, float to, float seconds, Action<float> set) =>
        To(() => from, set, to, seconds);

    /// <summary>Calls back after a delay, and never inside this call. Calls due together fire in the order made.</summary>
    public static Tween DelayedCall(float seconds, Action callback, bool unscaled) =>
        new Delay(seconds).SetUnscaled(unscaled).OnComplete(callback);

    public static Sequence Sequence() => new();

    /// <inheritdoc cref="Tween.Kill"/>
    public static void Kill(object idOrTarget, bool complete = false) =>
        World.Current.Tweens.Find(idOrTarget).ForEach(tween => tween.Kill(complete));

    public static void KillAll() => World.Current.Tweens.Find(null).ForEach(tween => tween.Kill());

    public static void Pause(object idOrTarget) =>
        World.Current.Tweens.Find(idOrTarget).ForEach(tween => tween.Pause());

    public static void Play(object idOrTarget) => World.Current.Tweens.Find(idOrTarget).ForEach(tween => tween.Play());
}
