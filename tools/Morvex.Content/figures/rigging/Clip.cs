using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>An animation state.</summary>
/// <param name="Name">The name that the game plays it by.</param>
/// <param name="Seconds">Its length.</param>
/// <param name="Loops">Whether it starts over at its end instead of holding the last pose.</param>
/// <param name="Animate">Poses the skeleton, from rest, for a moment between 0 (the start) and 1 (the end).</param>
public sealed record Clip(string Name, float Seconds, bool Loops, Action<Pose, float> Animate)
{
    private const int FramesPerSecond = 30;

    /// <summary>The value at a moment of a curve that eases from key to key.</summary>
    public static float Keys(float moment, params ReadOnlySpan<(float At, float Value)> keys)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (moment < keys[i].At)
                return float.Lerp(keys[i - 1].Value, keys[i].Value, Space.Ease(keys[i - 1].At, keys[i].At, moment));
        }
        return keys[^1].Value;
    }

    /// <summary>A sine wave that fits a looping clip a whole number of times.</summary>
    public static float Wave(float moment, int times = 1, float lag = 0) =>
        MathF.Sin(MathF.Tau * (moment * times - lag));

    public IReadOnlyList<(float Time, Pose Pose)> Sample(Skeleton skeleton)
    {
        var frames = Math.Max(1, (int)MathF.Round(Seconds * FramesPerSecond));
        return
        [
            .. Enumerable
                .Range(0, frames + 1)
                .Select(frame =>
                {
                    var pose = new Pose(skeleton);
                    Animate(pose, frame / (float)frames);
                    return (Seconds * frame / frames, pose);
                }),
        ];
    }
}
