namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A reward of several consumables, each with its own chance.</summary>
public sealed class RewardData : DataRecord
{
    private static readonly TableIndex<RewardDataItem, int> ItemsByReward = new(row => row.Reward_Id);

    public RewardType RewardType { get; set; }
    public string? ObjectId { get; set; }

    public IReadOnlyList<RewardDataItem> RewardItems => field ??= ItemsByReward.All(Id);

    /// <summary>Draws each item against its drop rate. First-time items take part only the first time.</summary>
    public List<RewardDataItem> Roll(bool isFirstTime) =>
        [
            .. RewardItems.Where(item =>
                (isFirstTime || !item.FirstTimeOnly) && QLRandom.DealRandomBasedOnOdds(item.DropRate, 100)
            ),
        ];
}
