/*
 * Checks the stage's bottom bar and the widgets on it: the chasing arrows, the floating change of
 * the bio points, the days and date, the call to upgrade and the countdown. ShowBar builds the bar
 * with its builder and shows it together with the pool it needs. The tests then let frames pass
 * and read colours and texts from the bar's own parts. Changes finds the floating labels that are
 * visible at that moment.
 */
using zudeviduduvoze.commonscripts.timers;
using zudeviduduvoze.morvex.stage;
using zudeviduduvoze.morvex.ui;

namespace Morvex.Game.Tests;

public sealed class StageWidgetsTests : HudTest
{
    [Fact]
    public void The_arrows_light_and_darken_in_turn_once_a_second()
    {
        var (_, arrow) = ShowBar();
        var (on, off) = (arrow.LightOnColor, arrow.LightOffColor);
        Image[] arrows = [arrow.ImpactArrowDown, arrow.ImpactArrowMiddle, arrow.ImpactArrowUp];
        foreach (var image in arrows)
            image.Color = off;

        // When each arrow comes fully on (+) or off (-), frame by frame over two cycles.
        var seen = new List<(string Change, double At)>();
        // Holds for each arrow whether it was last seen fully lit. The arrows have just been set
        // to the off colour, so all start as false.
        var states = arrows.Select(_ => false).ToArray();
        var start = Time.Now;
        Driver.Step();
        for (var frame = 0; frame < 140; frame++)
        {
            Driver.Step();
            // Each arrow is compared only with the colour it should reach next, so the shades in
            // between are passed over and each change is noted once.
            foreach (var (index, image) in arrows.Index())
                if (image.Color == (states[index] ? off : on))
                {
                    states[index] = !states[index];
                    seen.Add(($"{"DMU"[index]}{(states[index] ? "+" : "-")}", Time.Now - start));
                }
        }

        // Each arrow is lit for half a second and dark for half, a quarter second behind the one
        // below it. Times are rounded to the nearest quarter, so 0.27 counts as 0.25. Both lists
        // are sorted because two changes can share a quarter, such as U+ and D- at 0.75.
        string[] expected = ["D+ 0.25", "M+ 0.5", "U+ 0.75", "D- 0.75", "M- 1", "U- 1.25", "D+ 1.25", "M+ 1.5"];
        Assert.Equal(
            expected.Order(),
            seen.Where(change => change.At < 1.6)
                .Select(change => $"{change.Change} {Math.Round(change.At * 4) / 4}")
                .Order()
        );
    }

    [Fact]
    public void A_long_pause_leaves_the_arrows_chasing_with_a_bounded_number_of_tweens()
    {
        var (_, arrow) = ShowBar();
        Driver.Wait(1);
        var running = Tweens.ActiveCount;

        Time.Scale = 0;
        var colors = new HashSet<Color>();
        // Samples the top arrow four times a second for 30 s with the game's time stopped. Seeing
        // both colours proves that the chase runs on regardless.
        for (var step = 0; step < 120; step++, Driver.Wait(0.25f))
            colors.Add(arrow.ImpactArrowUp.Color);
        Assert.Contains(arrow.LightOnColor, colors);
        Assert.Contains(arrow.LightOffColor, colors);
        // If each cycle left a tween behind, 30 s would add far more than one for each of the
        // three arrows.
        Assert.InRange(Tweens.ActiveCount, 0, running + 3);
    }

    [Fact]
    public void The_bio_points_float_their_change_only_when_they_change()
    {
        var (bar, _) = ShowBar();

        Assert.True(bar.SetBioPoints(340));
        Driver.Wait(1);
        // SetBioPoints returns whether the value changed, and the label shows the difference: 385
        // - 340 = 45.
        Assert.True(bar.SetBioPoints(385));
        Driver.Wait(0.4f);
        var change = Changes(bar).Single();
        Assert.Equal("+45", change.Text);
        Assert.True(change.Color.A > 0.5f);

        Assert.False(bar.SetBioPoints(385));
        Assert.True(bar.SetBioPoints(300));
        // The +45 was only 0.4 s old when this change came, so a single label means that the new
        // one took its place.
        Assert.Equal("-85", Changes(bar).Single().Text);
        Assert.Equal("300", bar.BioPoints.Text);

        Driver.Wait(3);
        Assert.Empty(Changes(bar));
        Assert.Equal(0, bar.BioPointsUpdateText.Color.A);
    }

    [Fact]
    public void The_days_date_and_the_call_to_upgrade_show_on_the_bar()
    {
        var (bar, _) = ShowBar();
        var baseColor = bar.UpgradeIcon.Color;

        // The days are added to the given date: the 1st plus 12 days is the 13th.
        bar.SetDays(12, new DateTime(2026, 3, 1));
        Assert.Equal("12", bar.Days.Text);
        Assert.Equal("13 Mar 2026", bar.Date.Text);

        bar.NotifyBioResourceUpgrade();
        Assert.Equal(bar.UpgradeColor, bar.UpgradeText.Color);
        Assert.Equal(bar.UpgradeColor, bar.UpgradeIcon.Color);
        Driver.Click(bar.UpgradeButton.Node);
        bar.ResetBioResourceUpgrade();
        Assert.Equal(baseColor, bar.UpgradeIcon.Color);

        // The bar's fast-forward leaves the stage's speed alone.
        Driver.Click(bar.FastForward.Node);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void The_bars_countdown_runs_from_a_minute_on_its_own()
    {
        var (bar, _) = ShowBar();
        var timer = bar.Node.GetInChildren<QLTimer>()!;

        Driver.Wait(2.5f);

        // 57.5 s are left after 2.5 s, and the timer rounds up to the full second, 58.
        Assert.Equal("5|8", string.Join("|", timer.AllText!.Select(text => text.Text)));
    }

    private (BottomPanel, ImpactArrow) ShowBar()
    {
        Add(new QLPoolingSystem { poolingItems = [.. BottomPanelBuilder.PoolItems()] });
        var bar = BottomPanelBuilder.Build(out _, out var arrow);
        Driver.Show(new Node("Hud", Place.Fill()) { bar.Node });
        return (bar, arrow);
    }

    /// <summary>
    /// Floating labels are siblings of the bar's own update label and carry the pool's name.
    /// Inactive ones are left out, so only what is on show counts.
    /// </summary>
    private static List<Label> Changes(BottomPanel bar) =>
        [
            .. bar
                .BioPointsUpdateText.Node.Parent!.Children.Where(child =>
                    child.IsActive && child.Name == BottomPanel.BioPointsUpdatePoolName
                )
                .Select(child => child.Require<Label>()),
        ];
}
