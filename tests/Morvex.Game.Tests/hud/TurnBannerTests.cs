using zudeviduduvoze.morvex.stage;
using zudeviduduvoze.morvex.ui;

namespace Morvex.Game.Tests;

public sealed class TurnBannerTests : HudTest
{
    [Theory]
    [InlineData(TurnPanelDirection.Left, -1)]
    [InlineData(TurnPanelDirection.Right, 1)]
    public void A_doctors_turn_slides_the_banner_to_its_sides_edge_in_its_colour_and_then_it_goes(
        TurnPanelDirection direction,
        int side
    )
    {
        var banner = ShowHud().TurnPanel;

        banner.Animate("Gloria Cross", direction);
        Driver.Wait(0.7f);

        var expected = direction == TurnPanelDirection.Left ? Look.Player : Look.Opponent;
        var room = (banner.Node.Size.X - banner.Container.Size.X) / 2 - 250;
        Assert.True(banner.Node.IsActive);
        Assert.Equal("Gloria Cross", banner.Text.Text);
        Assert.Equal(side * room, banner.Container.AnchoredPosition.X, 1);
        Assert.Equal(expected, banner.TextOutline.Color);
        Assert.Equal(ColorUtils.ChangeColorBrightness(expected, -0.5f), banner.TextFace.Color);

        Driver.Wait(1);
        Assert.False(banner.Node.IsActive);
    }

    [Fact]
    public void A_systems_turn_stands_the_banner_just_below_the_point_in_the_systems_colour()
    {
        var hud = ShowHud();
        var point = hud.StageTopPanel.Node.Position;

        hud.TurnPanel.Animate("Digestive", TurnPanelDirection.Top, Look.Digestive, point);
        Driver.Wait(1.1f);

        Assert.Equal(point.Y - 0.3f, hud.TurnPanel.Container.Position.Y, 2);
        Assert.Equal(point.X, hud.TurnPanel.Container.Position.X, 2);
        Assert.Equal(Look.Digestive, hud.TurnPanel.LightOnColor);
    }

    [Fact]
    public void A_second_banner_within_the_first_ones_time_takes_its_name_but_fades_with_the_first()
    {
        var banner = ShowHud().TurnPanel;

        banner.Animate("Gloria Cross", TurnPanelDirection.Left);
        Driver.Wait(1);
        banner.Animate("Wendy Wanda", TurnPanelDirection.Right);
        Driver.Wait(1.1f);

        Assert.Equal("Wendy Wanda", banner.Text.Text);
        Assert.Equal(0, banner.CanvasGroup.Alpha, 2);
    }

    [Fact]
    public void In_a_pause_the_arrows_go_on_chasing_without_heaping_up_tweens()
    {
        var banner = ShowHud().TurnPanel;
        banner.Animate("Gloria Cross", TurnPanelDirection.Left);
        Driver.Wait(0.3f);
        Time.Scale = 0;
        Driver.Wait(2);
        int settled = Tweens.ActiveCount;

        var seen = new HashSet<Color>();
        for (int second = 0; second < 30; second++)
        {
            Driver.Wait(1.1f);
            seen.Add(banner.ArrowLeft.Arrow1.Color);
        }

        Assert.InRange(Tweens.ActiveCount, 0, settled);
        Assert.Contains(banner.LightOnColor, seen);
        Assert.Contains(banner.LightOffColor, seen);
    }

    [Fact]
    public void A_banner_taken_away_mid_turn_comes_back_whole_for_the_next_turn()
    {
        var banner = ShowHud().TurnPanel;
        banner.Animate("Gloria Cross", TurnPanelDirection.Left);
        Driver.Wait(0.3f);

        banner.Hide();
        Driver.Wait(2);
        Assert.False(banner.Node.IsActive);

        banner.Animate("Wendy Wanda", TurnPanelDirection.Right);
        Driver.Wait(0.7f);
        Assert.True(banner.Node.IsActive);
        Assert.True(banner.Container.AnchoredPosition.X > 0);
        Assert.Equal(1, banner.CanvasGroup.Alpha, 2);
    }
}
