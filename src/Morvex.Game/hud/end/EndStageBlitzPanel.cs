using System.Globalization;

namespace zudeviduduvoze.morvex.stage;

/// <summary>A blitz match's outcome: the points won, the tier and streak, and the next milestone with its rewards.</summary>
public sealed class EndStageBlitzPanel : Component
{
    public const float RewardSize = 104;

    private readonly List<RewardListItem> allRewardListItem = [];

    public required Label NoRewards { get; init; }

    public required Label CurrentTier { get; init; }

    public required Label CurrentMultiplier { get; init; }

    public required Label CurrentMilestone { get; init; }

    public required Label CurrentPointWin { get; init; }

    public required Label CurrentMilestoneProgress { get; init; }

    public required Label NextMilestoneRewardTitle { get; init; }

    public required QLProgressBar StreakProgressBar { get; init; }

    public required QLProgressBar MilestoneProgressBar { get; init; }

    public required Node NextMilestoneRewardContainer { get; init; }

    public required Image Border { get; init; }

    public required Image Back { get; init; }

    public EndPanelColors Colors { get; init; } = new();

    public IReadOnlyList<RewardListItem> RewardItems => allRewardListItem;

    /// <summary>Reads the player's standing in the blitz event of this match, as its result left it.</summary>
    public void Open(bool win)
    {
        var options = GameManager.Instance.StageOptions;
        if (options?.CurrentBlitzEvent is not { } blitz)
        {
            Log.Warning("The blitz match has no event to read.");
            return;
        }
        var state = BlitzManager.Instance.GetEventUserData(blitz) ?? new BlitzEventState(blitz.EventId);
        Open(win, BlitzResult.Of(blitz, state, options.CurrentBlitzScore));
    }

    public void Open(bool win, BlitzResult result)
    {
        NoRewards.Text = Ui.Text("Homescreen.Meta.NoRewards").ToUpperInvariant();
        // The home screens' tier text names a gear tier; a blitz tier has its own.
        CurrentTier.Text = Ui.Text("Stage.EndBlitzPanel.Tier", result.Tier.Tier);
        CurrentMultiplier.Text = Ui.Text(
            "Stage.EndBlitzPanel.MultiplierModifier",
            result.PointMultiplier.ToString("0.00", CultureInfo.InvariantCulture)
        );
        StreakProgressBar.SetValue(result.StreakProgress, 0.2f);

        var number = result.Milestone?.Milestone ?? 1;
        CurrentMilestone.Text = Ui.Text("Homescreen.Blitz.CurrentMilestone", number);
        CurrentMilestoneProgress.Text = Ui.Text("Homescreen.Meta.CurrentLevelProgress", result.Score, result.Threshold);
        MilestoneProgressBar.SetValue(result.MilestoneProgress, 0, force: true);

        Close();
        RewardListItem.LoadRewardsInList(
            result.Milestone?.Rewards ?? [],
            NextMilestoneRewardContainer,
            allRewardListItem,
            RewardSize
        );
        NextMilestoneRewardTitle.Text = Ui.Text("Stage.EndBlitzPanel.NextMilestoneReward", number);

        CurrentPointWin.Text = win
            ? Ui.Text("Stage.EndBlitzPanel.PointsWin", MorvexUtils.FormatNumber(result.PointsWon, false))
            : "";
        // A lost match shows its heading in the points' place.
        CurrentPointWin.Node.SetActive(win);
        NoRewards.Node.SetActive(!win);
        Colors.Apply(win, Border, Back, NoRewards, CurrentMultiplier, NextMilestoneRewardTitle);
    }

    /// <summary>Gives the milestone's reward entries back to the scene's pool.</summary>
    public void Close() => RewardListItem.ClearRewards(allRewardListItem);
}
