/*
 * Fills one row of the payout table from a tier and the tier before it. A tier stores only its
 * last rank, so the first is worked out from its predecessor, and the same two bounds decide
 * whether the row is lit.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>A tier of the daily payout: its range of ranks and up to two rewards, lit when the player's rank is in it.</summary>
public sealed class ArenaRewardListItem : GenericListItem
{
    public required RewardListItem Reward1 { get; init; }

    public required RewardListItem Reward2 { get; init; }

    public required GenericButton ArenaRewardButton { get; init; }

    public void SetRewardListItem(ArenaRewardData rewardData, ArenaRewardData? previousRewardData, int userRank)
    {
        var items = rewardData.RewardData?.RewardItems ?? [];
        ShowReward(Reward1, items.ElementAtOrDefault(0));
        ShowReward(Reward2, items.ElementAtOrDefault(1));

        // With a previous tier ending at 10 and this one at 50, the row reads "11 - 50"; rank 10
        // stays with the previous tier.
        int start = previousRewardData is null ? 1 : previousRewardData.RankRequired + 1;
        int end = rewardData.RankRequired;
        string from = previousRewardData is null ? "1" : start.ToString(CultureInfo.CurrentCulture);
        Title!.Text = Ui.Text(
            "Homescreen.ArenaRewardListItem.Rank",
            $"{from} - {end.ToString(CultureInfo.CurrentCulture)}"
        );
        ArenaRewardButton.SetEnable(false, 0, false, false);
        ArenaRewardButton.Selected(start <= userRank && userRank <= end, 0);
    }

    /// <summary>
    /// The whole slot is switched off when the tier has no such item.
    /// </summary>
    private static void ShowReward(RewardListItem slot, RewardDataItem? item)
    {
        slot.Node.SetActive(item is not null);
        if (item is not null)
            slot.SetReward(item, RewardListItem.OwnAmount);
    }
}
