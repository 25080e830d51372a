/*
 * Walks one running game through the ways out of the shop and of the kit room, reached once from a
 * shop kit and once from the main menu. Each click starts on the screen the step before it left,
 * so the order of the steps is part of what is tested.
 */
namespace Morvex.Game.Tests;

public sealed class ShopNavigationTests
{
    [Fact]
    public void The_shop_and_the_kit_room_are_left_by_back_and_by_escape_and_popups_close_first()
    {
        using var game = ShopJourney.Start(new() { ["FreeKit-Fragment"] = 2000 });
        var manager = HomescreenManager.Instance!;
        game.OpenShop("KitsButton");
        game.Click("KitListItem/InfoButton");

        // Escape closes the odds first, and only then leaves the shop.
        game.Press(Key.Escape);
        game.Wait(1);
        Assert.False(game.Shows("KitInfoPanel"));
        Assert.Equal(ScreenName.Shop, manager.CurrentScreen);

        // Finds the kit by the name in its data, not by its place in the list, so the check of
        // CurrentKitData below holds whichever kit is listed first.
        game.Click(game.FindAll<KitListItem>().First(kit => kit.KitData!.KitName == "FreeKit").GetButton.Node);
        game.Wait(0.5f);
        Assert.Equal(ScreenName.OrbChamber, manager.CurrentScreen);
        Assert.Equal("FreeKit", OrbChamberScreen.Instance.CurrentKitData!.KitName);
        game.Click("BackButton");
        game.Wait(0.5f);
        Assert.Equal(ScreenName.Shop, manager.CurrentScreen);
        game.Press(Key.Escape);
        game.Wait(0.5f);
        Assert.Equal(ScreenName.Main, manager.CurrentScreen);

        // The menu's free kit opens the kit room on that kit.
        game.Click("MainScreen/FreeKitsButton");
        game.Wait(0.5f);
        Assert.Equal(ScreenName.OrbChamber, manager.CurrentScreen);
        Assert.True(game.CanClick("OpenKitButton"));
    }
}
