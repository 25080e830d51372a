namespace zudeviduduvoze.morvex.meta.state;

/// <summary>Where a run of blitz results has taken a player. It chooses the score multiplier.</summary>
public sealed record BlitzTier(int Tier, int Streak)
{
    /// <summary>The wins in a row that raise the tier.</summary>
    public const int TierUpgradeThreshold = 4;

    public static BlitzTier First { get; } = new(1, 0);

    /// <summary>A loss that only breaks a streak costs no tier.</summary>
    public BlitzTier After(bool won) =>
        won switch
        {
            true when Streak + 1 == TierUpgradeThreshold => new(Tier + 1, 0),
            true => new(Tier, Streak + 1),
            false when Streak == 0 => new(Math.Max(1, Tier - 1), 0),
            false => new(Tier, 0),
        };
}
