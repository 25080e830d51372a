/*
 * Measures the shop's pages and the find screen's card as screen rectangles at several window
 * sizes. Each test opens its page in the game held by the class, resizes the window, waits half a
 * second for the layout to settle and then reads the rectangles afresh, since those of the
 * previous size no longer apply. Holds checks that one rectangle lies within another, and the size
 * of an intersection tells whether two overlap.
 */
namespace Morvex.Game.Tests;

/// <summary>The shop's pages as they are laid out, from 4:3 to 21:9.</summary>
public sealed class ShopLayoutTests : IDisposable
{
    /// <summary>
    /// The shapes run from 1024x768, about 1.33 wide to high, to 2560x1080, about 2.37; the other
    /// three are all 16:9 and differ in scale only.
    /// </summary>
    private static readonly (int Width, int Height)[] Sizes =
    [
        (1920, 1080),
        (2560, 1080),
        (1280, 720),
        (1024, 768),
        (2560, 1440),
    ];

    /// <summary>
    /// xUnit creates a new instance for each test and each theory row, so each gets a game of its
    /// own, which Dispose ends.
    /// </summary>
    private readonly GameDriver game = ShopJourney.Start([]);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Half a unit of slack absorbs rounding: against an outer edge at 100, an inner edge at 100.4
    /// passes and one at 100.6 fails.
    /// </summary>
    private static bool Holds(Rect outer, Rect inner) =>
        inner.Min.X >= outer.Min.X - 0.5f
        && inner.Min.Y >= outer.Min.Y - 0.5f
        && inner.Max.X <= outer.Max.X + 0.5f
        && inner.Max.Y <= outer.Max.Y + 0.5f;

    [Fact]
    public void Every_supply_slot_shows_whole_and_its_amount_stays_on_its_picture()
    {
        game.OpenShop("SuppliesButton");
        foreach (var (width, height) in Sizes)
        {
            game.Resize(width, height);
            game.Wait(0.5f);
            var view = Screen.RectOf(ShopScreen.Instance.ListScroll.Node);
            // Hidden slots are left out, as their rectangles say nothing about what the player
            // sees.
            var slots = game.FindAll<ShopSupplyListItem>().Where(slot => slot.Node.IsActiveInHierarchy).ToList();
            Assert.Equal(6, slots.Count);
            foreach (var slot in slots)
            {
                var tile = Screen.RectOf(slot.Node);
                Assert.True(Holds(view, tile), $"At {width}x{height} {slot.Title!.Text} at {tile} is cut by {view}.");
                var picture = Screen.RectOf(slot.Node.FindDescendant("Item")!);
                // The text's parent is measured, so whatever frames the amount must stay on the
                // picture as well.
                var amount = Screen.RectOf(slot.QuantityText.Node.Parent!);
                Assert.True(
                    Holds(picture, amount),
                    $"At {width}x{height} the amount of {slot.Title!.Text} at {amount} leaves its picture at {picture}."
                );
            }
        }
    }

    // A window of 21:9 is wide enough for the six supplies side by side: none is left alone on a row of its own, beside
    // the empty width of five.
    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(3440, 1440)]
    public void On_a_wide_screen_the_six_supplies_stand_in_one_row(int width, int height)
    {
        game.OpenShop("SuppliesButton");
        game.Resize(width, height);
        game.Wait(0.5f);
        var view = Screen.RectOf(ShopScreen.Instance.ListScroll.Node);
        var tiles = game.FindAll<ShopSupplyListItem>()
            .Where(slot => slot.Node.IsActiveInHierarchy)
            .Select(slot => Screen.RectOf(slot.Node))
            .ToList();
        Assert.Equal(6, tiles.Count);
        // Equal top edges, compared to one decimal, put the tiles in the same row.
        Assert.All(tiles, tile => Assert.Equal(tiles[0].Max.Y, tile.Max.Y, 1));
        // Margins of 120 and 150 pass, 120 and 170 do not. The left one must also not be negative,
        // because a row cut equally on both sides would still look centred.
        var (left, right) = (tiles.Min(tile => tile.Min.X) - view.Min.X, view.Max.X - tiles.Max(tile => tile.Max.X));
        Assert.True(
            left >= 0 && Math.Abs(left - right) < 40,
            $"The row leaves {left} on the left and {right} on the right."
        );
    }

    [Theory]
    [InlineData(ShopType.Main, "KitsButton")]
    [InlineData(ShopType.Blitz, "KitsButton")]
    [InlineData(ShopType.Blitz, "SuppliesButton")]
    public void A_page_of_fewer_entries_than_fit_in_a_row_is_centred(ShopType shop, string page)
    {
        game.OpenShop(page);
        // Switches to the shop under test, on the page that matches the button; any page but the
        // kits means supplies here.
        ShopScreen.Instance.SetShopNavigation(shop, page == "KitsButton" ? ShopItemType.Orbs : ShopItemType.Supplies);
        foreach (var (width, height) in Sizes)
        {
            game.Resize(width, height);
            game.Wait(0.5f);
            var view = Screen.RectOf(ShopScreen.Instance.ListScroll.Node);
            var rects = ShopScreen
                .Instance.ListOfItem.Items.Where(entry => entry.Node.IsActiveInHierarchy)
                .Select(entry => Screen.RectOf(entry.Node))
                .ToList();
            Assert.NotEmpty(rects);
            // The screen's y runs up.
            var top = rects.Max(rect => rect.Max.Y);
            // Tiles whose top lies within one unit of the highest form the first row; later rows
            // may be shorter and are not judged.
            var row = rects.Where(rect => Math.Abs(rect.Max.Y - top) < 1).ToList();
            var (left, right) = (row.Min(rect => rect.Min.X) - view.Min.X, view.Max.X - row.Max(rect => rect.Max.X));
            Assert.True(
                Math.Abs(left - right) < 40,
                $"At {width}x{height} the first row of {shop} {page} leaves {left} on the left and {right} on the right."
            );
        }
    }

    [Fact]
    public void A_won_missions_medals_keep_clear_of_its_title_on_the_where_to_find_card()
    {
        var saline = Consumable.Require("Saline");
        FindScreen.Instance.SetFindItem(saline, 40);
        HomescreenManager.Instance!.NavigationChanged(MainScreen.Instance, ScreenName.Find, 0);
        game.Wait(0.5f);
        var row = game.FindAll<FindScreenListItem>().First(row => row.PlayFooter.IsActive);
        var won = MetaManager.Current.Missions.First(mission => mission.BestScore == StageScore.Star_3);
        // Puts a mission with three stars on the card, so that there are medals to measure.
        row.UpdateInfo(won, saline, 40);
        foreach (var (width, height) in Sizes)
        {
            game.Resize(width, height);
            game.Wait(0.5f);
            Assert.True(row.ScoreRow.IsActiveInHierarchy);
            var medals = Screen.RectOf(row.ScoreRow);
            var card = Screen.RectOf(row.Node);
            Assert.True(Holds(card, medals), $"At {width}x{height} the medals at {medals} leave the card at {card}.");
            foreach (var text in new[] { row.TitleText, row.SubTitleText })
            {
                // Title and subtitle are each checked against the medals; a shared edge is
                // allowed, a shared area is not.
                var shared = Screen.RectOf(text.Node).Intersect(medals).Size;
                Assert.False(
                    shared.X > 0 && shared.Y > 0,
                    $"At {width}x{height} the medals at {medals} lie on \"{text.Text}\" at {Screen.RectOf(text.Node)}."
                );
            }
        }
    }
}
