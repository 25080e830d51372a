namespace Morvex.Engine;

/// <summary>The pace of a tween: a curve from its time to its progress, both running from 0 to 1.</summary>
public sealed class Ease(Func<float, float> curve)
{
    public static readonly Ease Linear = new(t => t);
    public static readonly Ease InSine = new(t => 1 - MathF.Cos(t * MathF.PI / 2));
    public static readonly Ease InQuad = new(t => t * t);
    public static readonly Ease InCubic = new(t => t * t * t);
    public static readonly Ease InExpo = new(t => MathF.Pow(2, 10 * t - 10));
    public static readonly Ease InCirc = new(t => 1 - MathF.Sqrt(1 - t * t));
    public static readonly Ease InBack = new(t => t * t * (2.70158f * t - 1.70158f));

    public static readonly Ease OutSine = Out(InSine);
    public static readonly Ease OutQuad = Out(InQuad);
    public static readonly Ease OutCubic = Out(InCubic);
    public static readonly Ease OutExpo = Out(InExpo);
    public static readonly Ease OutBack = Out(InBack);

    /// <summary>Lands on the target and bounces on it three times, lower each time.</summary>
    public static readonly Ease OutBounce = new(Bounce);

    public static readonly Ease InOutSine = InOut(InSine);
    public static readonly Ease InOutQuad = InOut(InQuad);
    public static readonly Ease InOutCubic = InOut(InCubic);
    public static readonly Ease InOutCirc = InOut(InCirc);

    /// <summary>What a tween uses unless told otherwise.</summary>
    public static readonly Ease Default = OutQuad;

    private float End { get; init; } = 1;

    /// <summary>
    /// Swings between start and target <paramref name="count"/> times, so an odd count ends on the target and an even
    /// one at the start. <paramref name="damping"/>, from 0 to 1, is how far the swings die down towards the end.
    /// </summary>
    public static Ease Flash(int count, float damping = 0)
    {
        var end = count % 2;
        return new Ease(t =>
        {
            var swing = 1 - MathF.Abs(t * count % 2 - 1);
            return t * count < end ? swing : float.Lerp(swing, end, damping * t);
        })
        {
            End = end,
        };
    }

    public float At(float time) =>
        time switch
        {
            <= 0 => 0,
            >= 1 => End,
            _ => curve(time),
        };

    private static float Bounce(float t)
    {
        const float lift = 7.5625f;
        const float span = 2.75f;
        return t < 1 / span ? lift * t * t
            : t < 2 / span ? lift * (t -= 1.5f / span) * t + 0.75f
            : t < 2.5f / span ? lift * (t -= 2.25f / span) * t + 0.9375f
            : lift * (t -= 2.625f / span) * t + 0.984375f;
    }

    private static Ease Out(Ease ease) => new(t => 1 - ease.At(1 - t));

    private static Ease InOut(Ease ease) => new(t => t < 0.5f ? ease.At(2 * t) / 2 : 1 - ease.At(2 - 2 * t) / 2);
}
