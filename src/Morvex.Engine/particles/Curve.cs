namespace Morvex.Engine;

/// <summary>A number that changes between the moments 0 and 1, along straight lines from key to key.</summary>
public sealed class Curve(params (float At, float Value)[] keys)
{
    public static Curve One { get; } = new((0, 1));

    public static Curve Falling { get; } = new((0, 1), (1, 0));

    public static Curve Rising { get; } = new((0, 0), (1, 1));

    /// <summary>Quickly up, held, and slowly down.</summary>
    public static Curve InAndOut { get; } = new((0, 0), (0.12f, 1), (0.5f, 1), (1, 0));

    /// <summary>From 0 to 1, fast at first, like a shock wave.</summary>
    public static Curve Burst { get; } = new((0, 0), (0.1f, 0.4f), (0.25f, 0.68f), (0.55f, 0.9f), (1, 1));

    public IReadOnlyList<(float At, float Value)> Keys => keys;

    /// <summary>Its value at a moment; before the first key it holds the first value, after the last the last.</summary>
    public float At(float moment)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (moment < to.At)
                return float.Lerp(from.Value, to.Value, Math.Max(moment - from.At, 0) / (to.At - from.At));
        }
        return keys[^1].Value;
    }
}
