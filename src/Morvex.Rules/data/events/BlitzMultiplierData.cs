namespace zudeviduduvoze.morvex.data.meta;

/// <summary>The factors of a blitz match at one tier and win streak.</summary>
public sealed class BlitzMultiplierData : DataRecord
{
    public BlitzMultiplierType BlitzMultiplierType { get; set; }
    public int Tier { get; set; }
    public int WinStreak { get; set; }
    public float PointMultiplier { get; set; }
    public float EnemyMultiplier { get; set; }
}
