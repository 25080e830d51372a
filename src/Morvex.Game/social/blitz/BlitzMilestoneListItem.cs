/*
 * Binds one list row to a milestone and the player's standing, and carries a claim through to the
 * claimed look. UpdateInfo stores both and picks one of three looks: threshold not reached, ready
 * to claim, or claimed. A click goes through OnClaimButtonClicked to RewardManager, whose answer
 * comes back to OnRewardClaimed; that adds the milestone to the standing's claimed list, which
 * UpdateInfo reads next time. UpdateInfo must come first, since the click and the answer work on
 * what it stored.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>One milestone of a blitz event: the score it asks for, the player's progress, its rewards and the claim.</summary>
public sealed class BlitzMilestoneListItem : GenericListItem
{
    public const float RewardSize = 90;

    public required Label MilestoneText { get; init; }

    public required QLProgressBar ProgressBar { get; init; }

    public required Label ProgressBarLeftText { get; init; }

    public required Label ProgressBarRightext { get; init; }

    public required Node RewardsPanel { get; init; }

    public required Label ClaimedText { get; init; }

    public required GenericButton ClaimButton { get; init; }

    public List<RewardListItem> allRewardListItem { get; } = [];

    public BlitzEventState? blitzEventState { get; private set; }

    public BlitzMilestoneData? blitzMilestoneData { get; private set; }

    private Action? onClaimCallback;

    /// <summary>True from the claim until the back office answers: a second click claims nothing.</summary>
    private bool isClaiming;

    public void UpdateInfo(BlitzMilestoneData milestone, BlitzEventState state, Action OnClaimCallback)
    {
        (blitzMilestoneData, blitzEventState, onClaimCallback) = (milestone, state, OnClaimCallback);
        isClaiming = false;
        MilestoneText.Text = Ui.Text("Homescreen.Blitz.CurrentMilestone", milestone.Milestone);
        // Taken off before it may be added again below, so a row updated twice claims once per
        // click, and a row that is no longer claimable keeps no handler.
        ClaimButton.OnClick -= OnClaimButtonClicked;
        // Undoes ShowClaimed, in case the row showed a claimed milestone before.
        ClaimedText.Node.SetActive(false);
        ClaimButton.Node.SetActive(true);
        if (state.CurrentScore < milestone.Threshold)
        {
            int score = state.DisplayScore();
            // The long factor keeps a large score from overflowing, and the cast rounds down: 199
            // of 200 gives 99%, so 100% is not shown early. A threshold of 0 gets here only with a
            // score below 0, such as the -1 that makes Register read the live score.
            int percent = milestone.Threshold > 0 ? (int)(score * 100L / milestone.Threshold) : 100;
            ProgressBar.SetValue(percent, 0, force: true);
            ProgressBarLeftText.Text = $"{percent.ToString(CultureInfo.CurrentCulture)}%";
            ProgressBarRightext.Text =
                $"{MorvexUtils.FormatNumber(score, false)}/{MorvexUtils.FormatNumber(milestone.Threshold, false)}";
            ClaimButton.SetEnable(false, 0, true, false);
        }
        else
        {
            ProgressBar.SetValue(100, 0, force: true);
            ProgressBarLeftText.Text = "100%";
            var threshold = milestone.Threshold.ToString(CultureInfo.InvariantCulture);
            ProgressBarRightext.Text = $"{threshold}/{threshold}";
            if (state.GetMilestonesClaimed().Contains(milestone.Milestone))
            {
                ShowClaimed();
            }
            else
            {
                ClaimButton.SetEnable(true, 0, true, false);
                ClaimButton.OnClick += OnClaimButtonClicked;
            }
        }
        LoadRewards(milestone.Rewards);
    }

    public void OnClaimButtonClicked(GenericButton button)
    {
        if (isClaiming || blitzEventState is not { } state || blitzMilestoneData is not { } milestone)
            return;
        if (state.GetMilestonesClaimed().Contains(milestone.Milestone))
            return;
        isClaiming = true;
        ClaimButton.SetEnable(false, 0, true, false);
        RewardManager.GetRewardForBlitzMilestone(
            GameData.Current.MetaDataState,
            state.EventId,
            milestone.Milestone,
            OnRewardClaimed
        );
    }

    public void OnRewardClaimed(MissionRewardRequestResult obj)
    {
        if (obj.Result != GenericRequestRewardResultType.Success)
            return;
        if (blitzEventState is { } state && blitzMilestoneData is { } milestone)
        {
            // The list may hold the milestone already; the check keeps it from being entered
            // twice.
            if (!state.GetMilestonesClaimed().Contains(milestone.Milestone))
                state.GetMilestonesClaimed().Add(milestone.Milestone);
            RoutineTasksManager.Instance.DropSpentMessages();
        }
        ShowClaimed();
        onClaimCallback?.Invoke();
        // Comes last and only logs a failure, so the claimed look and the callback do not depend
        // on analytics.
        try
        {
            AnalyticsManager.Instance?.TrackRewardsClaim(RewardsClaimType.BlitzMilestone, 0, obj.GetReward());
        }
        catch (Exception exception)
        {
            Log.Warning($"Reward analytics failed: {exception.Message}");
        }
    }

    public void LoadRewards(IReadOnlyList<RewardDataItem> rewards)
    {
        // Clears the rewards of the previous update first; without this they would pile up in a
        // reused row.
        RewardListItem.ClearRewards(allRewardListItem);
        RewardListItem.LoadRewardsInList(rewards, RewardsPanel, allRewardListItem, RewardSize);
    }

    private void ShowClaimed()
    {
        ClaimButton.Node.SetActive(false);
        ClaimedText.Node.SetActive(true);
    }
}
