namespace zudeviduduvoze.morvex.stage;

/// <summary>The rewards of a won campaign or outside mission, as the back office granted them.</summary>
public sealed class EndStagePanel : Component
{
    public const float RewardSize = 132;

    /// <summary>The most rewards that the end of a mission shows, all in one row.</summary>
    public const int MostRewards = 6;

    private readonly List<RewardListItem> allRewardListItem = [];

    public required Node RewardItemContainer { get; init; }

    /// <summary>Shown in place of the list when nothing was granted.</summary>
    public required Node NoRewards { get; init; }

    /// <summary>Shown until the rewards are known.</summary>
    public required Node Waiting { get; init; }

    public IReadOnlyList<RewardListItem> RewardItems => allRewardListItem;

    /// <summary>Shows the rewards in order. A panel opened again first gives its earlier entries back.</summary>
    public void Open(IReadOnlyList<RewardDataItem> allItems)
    {
        Close();
        RewardListItem.LoadRewardsInList(allItems, RewardItemContainer, allRewardListItem, RewardSize);
        NoRewards.SetActive(allItems.Count == 0);
        Waiting.SetActive(false);
    }

    /// <summary>Gives the entries back to the scene's pool.</summary>
    public void Close() => RewardListItem.ClearRewards(allRewardListItem);
}
