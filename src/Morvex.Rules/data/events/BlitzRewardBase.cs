namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A reward that all blitz events of one type share.</summary>
public abstract class BlitzRewardBase : DataRecord
{
    public BlitzEventType BlitzEventType { get; set; }
    public int RewardData_Id { get; set; }

    /// <summary>What one event pays, with its featured doctor's shards. Filled only on the copies in <see cref="BlitzData"/>.</summary>
    public IReadOnlyList<RewardDataItem> Rewards { get; set; } = [];

    /// <summary>The reward of a table row, still naming the generic shard.</summary>
    public RewardData? GetReward() => Table<RewardData>.FindLinked(RewardData_Id);
}
