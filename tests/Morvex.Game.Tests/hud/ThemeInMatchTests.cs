namespace Morvex.Game.Tests;

public sealed class ThemeInMatchTests : EmptyWorldTest
{
    [Fact]
    public void In_Kill_the_map_and_the_bars_take_its_colours_while_captures_keep_their_sides()
    {
        var theme = Add(new Theme { SelectedTheme = ThemeType.Cure });
        var bench = MapBench.Open(Driver, ["DrLewis", "SuperBenjamin"], ["Hamstain"]);
        bench.Capture("High cholesterol", bench.Stage);
        bench.Map.UpdateAllConditions(1);
        Driver.Wait(2);
        var nodes = bench.Map.Biomap!.AllNodes;
        var held = bench.Node("High cholesterol");
        var open = nodes.First(node => node.NodeState is { State: AvailabilityState.Available, ShowSelected: false });
        var locked = nodes.First(node => node.NodeState?.State == AvailabilityState.Locked);
        var bar = bench.Bars.GetSystemBarBySystemName(SystemName.Circulatory)!;
        var (kill, cure) = (Theme.HCP_ButtonColor.Kill, Theme.HCP_ButtonColor.Cure);
        // A focus that began before the switch ends on the theme's face, not on the one that the bar had then.
        bar.SetStdFocus();

        theme.SelectedTheme = ThemeType.Kill;
        bar.KillStdFocus();

        Assert.Equal(kill[0].Color, open.BackImage.Color);
        Assert.Equal(kill[1].Color, locked.BackImage.Color);
        Assert.Equal(held.BackImageUserPurchasedColor, held.BackImage.Color);
        Assert.Equal(Theme.StagePanelAnatomySystemBarIconBack.Kill[0].Color, bar.Back.Color);

        theme.SelectedTheme = ThemeType.Cure;
        Assert.Equal(cure[0].Color, open.BackImage.Color);
        Assert.Equal(cure[1].Color, locked.BackImage.Color);
        Assert.Equal(held.BackImageUserPurchasedColor, held.BackImage.Color);
        Assert.Equal(Look.PanelTop, bar.Back.Color);
    }
}
