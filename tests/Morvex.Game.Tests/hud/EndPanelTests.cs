using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

public sealed class EndPanelTests : HudTest
{
    private static readonly BlitzMilestoneData[] Milestones =
    [
        new() { Milestone = 1, Threshold = 500 },
        new() { Milestone = 2, Threshold = 1500 },
        new() { Milestone = 3, Threshold = 3000 },
    ];

    [Theory]
    [InlineData(0, 1, 500, 0)]
    [InlineData(500, 1, 500, 100)]
    [InlineData(1200, 2, 1500, 80)]
    // Past the last milestone the last one shows as reached, so that the panel still reads, and still has its way out.
    [InlineData(4200, 3, 3000, 100)]
    public void A_score_works_toward_the_lowest_milestone_it_has_not_passed(
        int score,
        int milestone,
        int threshold,
        float progress
    )
    {
        var result = BlitzResult.Of(new BlitzEventState { CurrentScore = score }, Milestones, null, 0);

        Assert.Equal(milestone, result.Milestone?.Milestone);
        Assert.Equal(threshold, result.Threshold);
        Assert.Equal(progress, result.MilestoneProgress, 1);
    }

    [Fact]
    public void A_blitz_win_shows_the_points_won_the_streak_and_the_multiplier()
    {
        var panel = Show(EndPanelsBuilder.Blitz());
        var state = new BlitzEventState { CurrentScore = 820, WinLossHistory = [1, 1] };

        panel.Open(true, BlitzResult.Of(state, Milestones, new BlitzMultiplierData { PointMultiplier = 1.5f }, 640));
        Driver.Wait(0.3f);

        Assert.Equal("+180 points", panel.CurrentPointWin.Text);
        Assert.Equal("Points x1.50", panel.CurrentMultiplier.Text);
        Assert.Equal(50, panel.StreakProgressBar.CurrentValue);
        Assert.Equal("820 / 1,500", panel.CurrentMilestoneProgress.Text);
        Assert.False(panel.NoRewards.Node.IsActive);
        Assert.True(panel.CurrentPointWin.Node.IsActive);
    }

    [Fact]
    public void A_blitz_loss_without_a_multiplier_row_counts_once_and_says_nothing_was_won()
    {
        var panel = Show(EndPanelsBuilder.Blitz());

        panel.Open(false, BlitzResult.Of(new BlitzEventState { WinLossHistory = [0] }, Milestones, null, 0));

        Assert.Equal("", panel.CurrentPointWin.Text);
        Assert.False(panel.CurrentPointWin.Node.IsActive);
        Assert.Equal("Points x1.00", panel.CurrentMultiplier.Text);
        Assert.Equal("0 / 500", panel.CurrentMilestoneProgress.Text);
        Assert.Equal(0, panel.MilestoneProgressBar.CurrentValue);
        Assert.True(panel.NoRewards.Node.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_arena_win_shows_the_rank_taken_beside_the_old_one_and_a_loss_only_the_old(bool win)
    {
        var panel = Show(EndPanelsBuilder.Arena());

        panel.Open(win, latestRank: 148, opponentPosition: 96);

        Assert.Equal("#148", panel.YourRank.Text);
        // The board counts its places from 0, and the ranking screen shows place 96 as rank 97.
        Assert.Equal("#97", panel.NewRank.Text);
        Assert.Equal(win, panel.NewRankArrow.IsActive);
        Assert.Equal(win, panel.NewRankPanel.IsActive);
        Assert.Equal(win ? panel.Colors.TextWinColor : panel.Colors.TextLoseColor, panel.Description.Color);
    }

    [Fact]
    public void A_glossy_popup_shines_a_second_after_it_opens_and_stops_when_it_closes()
    {
        Driver.Show(new Node("Popup", Place.Center(800, 400)) { GlossyPanelBuilder.Shine(out var glossy) });
        var start = glossy.Shine.AnchoredPosition.X;

        Driver.Wait(0.9f);
        Assert.Equal(start, glossy.Shine.AnchoredPosition.X);
        Driver.Wait(0.5f);
        Assert.InRange(glossy.Shine.AnchoredPosition.X, -800, 800);

        glossy.OnClose();
        Assert.False(glossy.BackEffect!.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    private T Show<T>(T panel)
        where T : Component
    {
        Driver.Show(panel.Node);
        return panel;
    }
}
