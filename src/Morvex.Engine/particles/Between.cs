namespace Morvex.Engine;

/// <summary>A range that a value is drawn from. Write it as one number, or as a pair: <c>(20, 60)</c>.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw() => Jitter.Range(Min, Max);
}
