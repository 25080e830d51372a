namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A place where consumables can be earned, as the where-to-find list shows it.</summary>
public interface IRewardObject
{
    RewardObjectType RewardObjectType { get; }

    IReadOnlyList<RewardDataItem> PotentialRewards { get; }

    bool IsAvailable { get; }

    /// <summary>Lower is listed first.</summary>
    int ZOrder { get; }
}
