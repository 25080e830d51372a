namespace zudeviduduvoze.morvex.data.meta;

/// <summary>The reward for a band of final ranks, which begins after the previous band's last.</summary>
public sealed class BlitzRankRewards : BlitzRewardBase
{
    public int RewardTier { get; set; }
    public int MaxRank { get; set; }
}
