/*
 * Shows the player's standing in a blitz event and the rewards it pays. Appear takes the event
 * from UserStageOptions.CurrentBlitzEvent, which BlitzScreen sets before it opens this screen,
 * keeps the player's state in userData, fills the header and ends in ShowMilestones. The two tabs
 * share ListContainer: ShowMilestones and ShowRanks each clear it, switch its template and fill it
 * again. Disappear stops the countdown and the pending scroll before it empties the list.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// What a blitz event pays, over the blitz screen that opened it: the player's score, final rank and time left, then
/// the milestones to claim or the rank bands of the final ranking.
/// </summary>
public sealed class BlitzRewardScreen : ScreenBase
{
    public required Node RankRow { get; init; }

    public required Label RankText { get; init; }

    public required Label ScoreText { get; init; }

    public required Label MilestoneCompletedText { get; init; }

    public required Label TimeLeftText { get; init; }

    public required GenericList ListContainer { get; init; }

    public required Func<Node> BlitzRewardsTemplate { get; init; }

    public required Func<Node> BlitzRankTemplate { get; init; }

    public required GenericButton MilestonesButton { get; init; }

    public required GenericButton RankButton { get; init; }

    public required GameNotification MilestonesNotification { get; init; }

    /// <summary>
    /// Null until Appear has found an event; ShowMilestones and ShowRanks do nothing without it.
    /// </summary>
    public BlitzEventState? userData { get; private set; }

    public Routine? UpdateTimer { get; private set; }

    /// <summary>
    /// The delayed jump to the player's own rank band, kept so that Disappear or a newer ShowRanks
    /// can cancel it.
    /// </summary>
    private Tween? scroll;

    public override string Title => UserStageOptions.CurrentBlitzEvent?.DisplayName ?? "";

    /// <summary>
    /// Passes true to the base whatever the caller asked for.
    /// </summary>
    public override void Init(
        UserStageOptions userStageOptions,
        StageMode stageMode,
        bool CreateChildrenScreenSwitcher
    ) => base.Init(userStageOptions, stageMode, true);

    public override void Appear(float speed)
    {
        if (UserStageOptions.CurrentBlitzEvent is not { } blitz)
            return;
        // A player without stored data for this event gets a fresh state, so the code below needs
        // no null checks.
        userData = BlitzManager.Instance.GetEventUserData(blitz) ?? new BlitzEventState(blitz.EventId);
        base.Appear(speed);
        ScoreText.Text = MorvexUtils.FormatNumber(userData.DisplayScore(), false);
        bool over = blitz.EventData?.State is { Completed: true };
        // The rank shows only once the event is completed. Rank 0 counts as a rank; a negative one
        // hides the row.
        RankRow.SetActive(over && userData.CurrentRank >= 0);
        if (over && userData.CurrentRank >= 0)
            RankText.Text = MorvexUtils.FormatNumber(userData.CurrentRank, false);
        MilestonesNotification.SetNotification(blitz.GetClaimableMilestoneCount(userData));
        UpdateTimerText(blitz.EventData?.TimeLeft ?? TimeSpan.Zero);
        // A threshold equal to the score counts as reached: thresholds of 100, 250 and 500 with a
        // score of 250 give "2/3".
        int reached = blitz.MilestoneData.Count(milestone => milestone.Threshold <= userData.CurrentScore);
        MilestoneCompletedText.Text = $"{reached}/{blitz.MilestoneData.Count}";
        ShowMilestones();
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        UpdateTimer?.Stop();
        scroll?.Kill();
        ClearList();
        base.Disappear(speed, disableScreenOnFinish);
    }

    public void UpdateTimerText(TimeSpan Timeleft)
    {
        UpdateTimer?.Stop();
        UpdateTimer = null;
        TimeLeftText.Node.SetActive(true);
        // With no time left, or while the node is inactive, no routine starts: the completed text
        // shows at once and UpdateTimer stays null.
        if (Timeleft <= TimeSpan.Zero || !Node.IsActiveInHierarchy)
        {
            OnTimerCompleted();
            return;
        }
        UpdateTimer = StartRoutine(Countdown.Of(Timeleft, TimeLeftText, OnTimerCompleted));
    }

    public void OnTimerCompleted() => TimeLeftText.Text = Ui.Text("Homescreen.Blitz.Completed");

    public void ShowMilestones()
    {
        if (UserStageOptions.CurrentBlitzEvent is not { } blitz || userData is not { } state)
            return;
        MilestonesButton.Selected(true, 0);
        RankButton.Selected(false, 0);
        ClearList();
        ListContainer.ListItemTemplate = BlitzRewardsTemplate;
        foreach (var milestone in blitz.MilestoneData.Reverse())
        {
            var row = ListContainer.Add<BlitzMilestoneListItem>(readOnly: true);
            // The callback counts the claimable milestones anew from the same state, so the tab's
            // badge follows the row's changes.
            row.UpdateInfo(
                milestone,
                state,
                () => MilestonesNotification.SetNotification(blitz.GetClaimableMilestoneCount(state))
            );
        }
    }

    public void ShowRanks()
    {
        if (UserStageOptions.CurrentBlitzEvent is not { } blitz || userData is not { } state)
            return;
        MilestonesButton.Selected(false, 0);
        RankButton.Selected(true, 0);
        ClearList();
        ListContainer.ListItemTemplate = BlitzRankTemplate;
        bool over = blitz.EventData?.State is { Completed: true };
        GenericRankItem? mine = null;
        // A band stores only its last rank, and its first is one past the band before. Last ranks
        // of 0, 9 and 99 give 0 to 0, 1 to 9 and 10 to 99, so RankData has to be in rising order.
        int start = 0;
        foreach (var band in blitz.RankData)
        {
            var row = ListContainer.Add<GenericRankItem>(readOnly: true);
            // Both ends are inclusive. While the event runs, no band is marked and so nothing
            // scrolls.
            bool selected = over && start <= state.CurrentRank && state.CurrentRank <= band.MaxRank;
            if (selected)
                mine = row;
            row.UpdateInfo(start, band.MaxRank, band.Rewards, selected);
            start = band.MaxRank + 1;
        }
        if (mine is not null)
        {
            scroll?.Kill();
            scroll = Tweens
                .DelayedCall(
                    0.5f,
                    () => Utils.SetPositionToItemInScrollRect(mine.Node, 0, FitType.Center),
                    unscaled: true
                )
                .SetTarget(this);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        MilestonesButton.OnClick += _ => ShowMilestones();
        RankButton.OnClick += _ => ShowRanks();
    }

    /// <summary>Gives the rows' reward icons back to the pool before the rows go.</summary>
    private void ClearList()
    {
        foreach (var row in ListContainer.Items)
        {
            if (row is BlitzMilestoneListItem milestone)
                RewardListItem.ClearRewards(milestone.allRewardListItem);
            else if (row is GenericRankItem rank)
                RewardListItem.ClearRewards(rank.allRewardListItem);
        }
        ListContainer.Clear();
    }
}
