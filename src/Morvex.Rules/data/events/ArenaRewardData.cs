namespace zudeviduduvoze.morvex.data.meta;

/// <summary>The daily payout for a bracket of arena ranks, which begins after the previous bracket's last.</summary>
public sealed class ArenaRewardData : DataRecord
{
    public int RewardTier { get; set; }

    /// <summary>The last rank of the bracket.</summary>
    public int RankRequired { get; set; }
    public int RewardData_Id { get; set; }

    public RewardData? RewardData => Table<RewardData>.Find(RewardData_Id);

    /// <summary>The bracket of a rank; null beyond the last.</summary>
    public static ArenaRewardData? GetPlayerLevelData(int currentRank) =>
        Table<ArenaRewardData>.Rows.Where(row => row.RankRequired >= currentRank).MinBy(row => row.RankRequired);

    public ArenaRewardData? GetNextLevel() => Table<ArenaRewardData>.After(this);
}
