/*
 * Draws random offsets once, in the constructor; Around then adds the interpolated offset to the
 * tween's start value, with linear easing so the swings keep an even pace.
 */
namespace Morvex.Engine;

/// <summary>A random zigzag of offsets that begins and ends at zero.</summary>
internal sealed class Shake
{
    private readonly float seconds;
    private readonly Vector3[] offsets;

    /// <param name="vibrato">Swings a second.</param>
    /// <param name="randomness">How many degrees a swing may stray from straight back.</param>
    public Shake(float seconds, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        this.seconds = seconds;
        // Two swings at least leave one offset between the zero ends; 10 a second for 0.5 seconds
        // give 5 swings and 6 offsets.
        var swings = Math.Max(2, (int)(vibrato * seconds));
        offsets = new Vector3[swings + 1];

        var heading = Jitter.Range(0, 360);
        for (var i = 1; i < swings; i++)
        {
            heading += 180 + Jitter.Range(-randomness, randomness);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(heading));
            // With 5 swings the reach fades through 1, 0.8, 0.6 and 0.4.
            var reach = fadeOut ? 1 - (i - 1f) / swings : 1;
            offsets[i] = new Vector3(cos, sin, i % 2 == 0 ? 1 : -1) * strength * reach;
        }
    }

    public Tween Around(Func<Vector3> get, Action<Vector3> set) =>
        new ValueTween<Vector3>(get, set, (start, progress) => start + OffsetAt(progress), seconds).SetEase(
            Ease.Linear
        );

    private Vector3 OffsetAt(float progress)
    {
        var position = Math.Clamp(progress, 0, 1) * (offsets.Length - 1);
        // At progress 1 the cap keeps swing + 1 inside the array, and a weight of 1 lands on the
        // last zero.
        var swing = Math.Min((int)position, offsets.Length - 2);
        return Vector3.Lerp(offsets[swing], offsets[swing + 1], position - swing);
    }
}
