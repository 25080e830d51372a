namespace Morvex.Content.Data;

/// <summary>Values at some levels, joined by straight lines and level beyond both ends.</summary>
public sealed class Curve : SortedDictionary<int, float>
{
    public bool Covers(int level) => Keys.Any(key => key <= level) && Keys.Any(key => key >= level);

    public float At(int level)
    {
        var below = this.LastOrDefault(point => point.Key <= level, this.FirstOrDefault());
        var above = this.FirstOrDefault(point => point.Key >= level, below);
        return above.Key == below.Key
            ? below.Value
            : below.Value + (above.Value - below.Value) * (level - below.Key) / (above.Key - below.Key);
    }

    /// <summary>The whole steps completed at a level, as for ranks and tiers.</summary>
    public int StepAt(int level) => (int)At(level);

    /// <summary>The value as an amount fit to show a player: whole, and with no more than two or three leading digits.</summary>
    public int AmountAt(int level)
    {
        float value = At(level);
        int unit = value switch
        {
            >= 10000 => 100,
            >= 1000 => 50,
            >= 100 => 10,
            _ => 1,
        };
        return (int)MathF.Round(value / unit) * unit;
    }
}
