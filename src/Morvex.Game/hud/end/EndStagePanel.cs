namespace zudeviduduvoze.morvex.stage;

/// <summary>The rewards of a won campaign or outside mission, as the back office granted them.</summary>
public sealed class EndStagePanel : Component
{
    public const float RewardSize = 132;

    /// <summary>
    /// The most rewards in one row. A first win can pay more kinds of item than that, and they then take rows of
    /// about the same length, each centred, the panel growing to hold them.
    /// </summary>
    public const int MostInARow = 6;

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
        Node.Place = EndPanelsBuilder.MissionPlace(Math.Max(1, (allItems.Count + MostInARow - 1) / MostInARow));
        NoRewards.SetActive(allItems.Count == 0);
        Waiting.SetActive(false);
    }

    /// <summary>Gives the entries back to the scene's pool.</summary>
    public void Close() => RewardListItem.ClearRewards(allRewardListItem);
}
