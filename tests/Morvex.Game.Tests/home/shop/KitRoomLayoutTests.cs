/*
 * Opens a cash kit and checks at four window sizes that the open crate overlaps none of the prizes
 * shown.
 */
namespace Morvex.Game.Tests;

public sealed class KitRoomLayoutTests
{
    [Fact]
    public void The_open_crate_keeps_clear_of_the_prizes_at_every_shape_of_window()
    {
        using var game = ShopJourney.Start(new() { ["CashKit-Fragment"] = 2000 });
        var chamber = game.OpenKit("CashKit");
        var crate = chamber.Crate.Node.GetAllInChildren<Figure>().Single();

        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1632, 918), (2560, 1080), (1024, 768), (1280, 720)])
        {
            game.Resize(width, height);
            game.Wait(0.5f);
            var lid = crate.ScreenBounds;
            foreach (var prize in chamber.RewardListItems.Where(prize => prize.Node.IsActive))
            {
                var tile = Screen.RectOf(prize.Node);
                // Only a shared area with both sides above zero is an overlap: 30 by 0 means the
                // edges touch and no prize is covered.
                var shared = lid.Intersect(tile).Size;
                Assert.False(
                    shared.X > 0 && shared.Y > 0,
                    $"At {width}x{height} the open crate {lid} covers {prize.Name.Text} at {tile}."
                );
            }
        }
    }
}
