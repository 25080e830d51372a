namespace Morvex.Engine;

/// <summary>Moves one value along a curve that may depend on where the value stood when the tween began.</summary>
internal sealed class ValueTween<T>(Func<T> get, Action<T> set, Func<T, float, T> valueAt, float duration) : Tween
    where T : struct
{
    private T start;

    public override float Duration => duration;

    private protected override void Begin() => start = get();

    private protected override void Apply(float fraction) => set(valueAt(start, Ease.At(fraction)));
}
