/*
 * Compares drawn colours and measured rectangles with the theme and the window, after going to the
 * screen as a player would. The Kill tests switch sides on the main menu first, wait until the
 * theme has changed, and then read the edge and fill of the shapes behind the images. The layout
 * tests resize the window, let it settle, and compare the empty margins to the left and right of
 * the outermost items. Asserts that the lists are not empty come before the checks on their items,
 * which would pass on an empty list.
 */
namespace Morvex.Game.Tests;

/// <summary>The campaign list and a campaign's road as they are drawn: in each theme, and on a wide screen.</summary>
public sealed class CampaignLookTests : IDisposable
{
    private readonly GameDriver game = Home.Start();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Hidden list items are left out, since they would distort both the colour checks and the
    /// outermost edges. The nodes are looked up at each call, so call it only once the list is on
    /// screen.
    /// </summary>
    private List<Node> Tiles() => [.. game.FindAll("CampaignListItem").Where(tile => tile.IsActiveInHierarchy)];

    [Fact]
    public void In_Kill_the_campaign_cards_and_the_mission_discs_take_its_colours()
    {
        game.Click("SideSwitch/KillButton");
        game.Until(() => Theme.Instance!.SelectedTheme == ThemeType.Kill);
        game.AwaitScreen(ScreenName.Main);
        var ember = Theme.Generic_Theme.Kill[0].Color;

        game.Click("CampaignButton/PlayButton");
        game.AwaitScreen(ScreenName.CampaignList);
        Assert.NotEmpty(Tiles());
        Assert.All(Tiles(), tile => Assert.Equal(ember, ((Shape)tile.Require<Image>().Sprite!).Edge!.Colors[0]));

        game.Click(Tiles()[0].FindDescendant("GoButton")!);
        game.AwaitScreen(ScreenName.Campaign);
        var panel = Theme.HCP_PanelBack.Kill;
        // More than one node may be called Content, so the children of each are gathered and the
        // discs picked out by the start of their name.
        var discs = game.FindAll("Content")
            .SelectMany(content => content.Children)
            .Where(node => node.Name.StartsWith("Mission", StringComparison.Ordinal))
            .Select(mission => (Shape)mission.Require<Image>().Sprite!)
            .ToList();
        Assert.NotEmpty(discs);
        Assert.All(
            discs,
            disc =>
            {
                // The panel theme's second entry colours the edge and its first entry gives the
                // fill's gradient; the squad's empty places below follow the same pairing.
                Assert.Equal(panel[1].Color, disc.Edge!.Colors[0]);
                Assert.Equal(panel[0].Gradient.Colors, disc.Fill!.Colors);
            }
        );
    }

    // Where the cards' share of the list is more than their widest, as at 21:9, they stand in its middle; where it is
    // less than their narrowest, as at 4:3, the list scrolls from its left edge.
    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_campaign_cards_share_the_width_of_the_list_or_stand_in_its_middle(int width, int height)
    {
        game.Resize(width, height);
        game.Click("CampaignButton/PlayButton");
        game.AwaitScreen(ScreenName.CampaignList);
        game.Wait(0.5f);
        var list = Screen.RectOf(game.Find("CampaignListScreen/List"));
        var tiles = Tiles();
        Assert.True(tiles.Count >= 2, "Too few campaigns are shown to tell.");

        var (left, right) = (
            tiles.Min(tile => Screen.RectOf(tile).Min.X),
            tiles.Max(tile => Screen.RectOf(tile).Max.X)
        );
        // Margins at each side; a negative one after the last card means that the cards run past
        // the list's right edge.
        var (before, after) = (left - list.Min.X, list.Max.X - right);
        // Cards that overflow must start within 1 of the list's left edge, as a scrolled list does
        // at rest. Otherwise the two margins must agree within 2: 120 and 121 pass, 120 and 125 do
        // not.
        Assert.True(
            after < 0 ? Math.Abs(before) < 1 : Math.Abs(before - after) < 2,
            $"At {width}x{height} the cards run from {left} to {right} of a list from {list.Min.X} to {list.Max.X}."
        );
        // Holds from 16:9 upwards, compared in whole numbers: 1280x720 gives 11520 on both sides
        // and is included, while 1024x768 gives 9216 against 12288 and is left out.
        if (width * 9 >= height * 16)
            Assert.True((right - left) / list.Width > 0.9f, $"At {width}x{height} the cards leave the list's sides.");
        // Each card stays a portrait.
        Assert.All(tiles, tile => Assert.True(tile.WorldRect.Width < tile.WorldRect.Height));
    }

    [Fact]
    public void At_every_shape_of_window_the_road_is_centred_in_its_view_and_spans_it_where_it_can()
    {
        game.OpenCampaign("General Hospital");
        var view = game.Find("CampaignScreen/Path");
        // One running game goes through all the sizes, so each layout has to recover from the one
        // before, from wide to narrow and back.
        foreach (
            var (width, height) in (ReadOnlySpan<(int, int)>)[(2560, 1080), (1920, 1080), (1024, 768), (1280, 720)]
        )
        {
            game.Resize(width, height);
            game.Wait(1);
            var frame = Screen.RectOf(view);
            // The screen's list also holds items that are hidden, and those must not count towards
            // the road's ends.
            var discs = CampaignScreen
                .Instance!.AllMissionListItem.Where(item => item.Node.IsActiveInHierarchy)
                .Select(item => Screen.RectOf(item.Node))
                .ToList();
            Assert.True(discs.Count >= 5, "Too few missions are shown to tell.");
            var (left, right) = (discs.Min(disc => disc.Min.X), discs.Max(disc => disc.Max.X));
            var (before, after) = (left - frame.Min.X, frame.Max.X - right);
            var where =
                $"At {width}x{height} the road runs from {left} to {right} of a view from {frame.Min.X} to {frame.Max.X}";
            // Being centred is not enough, as a short road in the middle would pass too; the next
            // check asks for more than 80% of the view, so over 800 of a view 1000 wide.
            Assert.True(Math.Abs(before - after) < 2, where);
            Assert.True((right - left) / frame.Width > 0.8f, where);
        }
    }

    [Fact]
    public void In_Kill_the_squads_empty_place_takes_its_panel_colours()
    {
        game.Click("SideSwitch/KillButton");
        game.Until(() => Theme.Instance!.SelectedTheme == ThemeType.Kill);
        game.AwaitScreen(ScreenName.Main);
        game.OpenCampaign("General Hospital");
        game.Click("FightButton");
        game.AwaitScreen(ScreenName.CampaignSquadSelector);
        game.Wait(0.5f);

        // Only plus signs that can be seen are checked, and at least one squad place must
        // therefore be empty.
        var plus = game.FindAll<SquadMemberContainer>()
            .Select(slot => slot.PlusSign!)
            .Where(node => node.IsActiveInHierarchy)
            .ToList();
        Assert.NotEmpty(plus);
        var panel = Theme.HCP_PanelBack.Kill;
        Assert.All(
            plus,
            node =>
            {
                var disc = (Shape)node.Require<Image>().Sprite!;
                Assert.Equal(panel[1].Color, disc.Edge!.Colors[0]);
                Assert.Equal(panel[0].Gradient.Colors, disc.Fill!.Colors);
            }
        );
    }
}
