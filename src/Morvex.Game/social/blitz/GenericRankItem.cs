/*
 * Shows one row of a rank table, and can be filled again because UpdateInfo replaces the text, the
 * mark and the rewards together.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>A band of final ranks with what it pays; the player's own band is marked.</summary>
public sealed class GenericRankItem : GenericListItem
{
    public const float RewardSize = 90;

    public required Label RankRangeText { get; init; }

    public required Node RewardsPanel { get; init; }

    public required Node PanelSelected { get; init; }

    public List<RewardListItem> allRewardListItem { get; } = [];

    public void UpdateInfo(int start, int end, IReadOnlyList<RewardDataItem> rewards, bool selected)
    {
        // A start of zero or less means there is no range: 0 and 1 show "1", while 4 and 10 show
        // "4 - 10".
        RankRangeText.Text =
            start <= 0
                ? MorvexUtils.FormatNumber(end, false)
                : $"{MorvexUtils.FormatNumber(start, false)} - {MorvexUtils.FormatNumber(end, false)}";
        PanelSelected.SetActive(selected);
        LoadRewards(rewards);
    }

    public void LoadRewards(IReadOnlyList<RewardDataItem> rewards)
    {
        // Clearing first keeps rewards from an earlier fill out of the row.
        RewardListItem.ClearRewards(allRewardListItem);
        RewardListItem.LoadRewardsInList(rewards, RewardsPanel, allRewardListItem, RewardSize);
    }
}
