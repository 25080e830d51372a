namespace Morvex.Game.Tests;

/// <summary>Moves about the home screens as the frame does, for what a test clicks next.</summary>
internal static class HomeScreens
{
    public static T Open<T>(GameDriver game, ScreenName screen)
        where T : ScreenBase
    {
        var home = HomescreenManager.Instance!;
        home.NavigationChanged(home.GetScreenByName(home.CurrentScreen), screen, 0);
        game.Until(() => home.CurrentScreen == screen);
        game.Wait(0.5f);
        return (T)home.GetScreenByName(screen)!;
    }

    /// <summary>Opens the roster and clicks the doctor's card, as a player would.</summary>
    public static DoctorScreen OpenDoctor(GameDriver game, string doctorId)
    {
        Open<ScreenBase>(game, ScreenName.Main);
        game.Click("DoctorButton");
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Doctors);
        game.Click($"DoctorContainer_{doctorId.ToUpperInvariant()}");
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Doctor);
        game.Wait(1);
        return (DoctorScreen)HomescreenManager.Instance!.GetScreenByName(ScreenName.Doctor)!;
    }

    /// <summary>
    /// Follows the message that a gold price the player cannot pay brings up, to the shop page where gold is sold.
    /// </summary>
    public static void FollowGoldShortfall(GameDriver game)
    {
        var gold = MetaManager.Current.Gold.DisplayName;
        game.Until(() => game.ShowsText(Ui.Text("Homescreen.Shop.MissingResources.Title", gold)));
        game.ClickText(Ui.Text("Homescreen.Meta.Find"));
        game.AwaitScreen(ScreenName.Shop);
        Assert.Equal(
            (ShopType.Main, ShopItemType.Orbs),
            (ShopScreen.Instance.ShopNavigationType, ShopScreen.Instance.ShopCategoryType)
        );
    }

    /// <summary>Closes the level-up panel once it has had its moment.</summary>
    public static void Continue(GameDriver game)
    {
        game.Wait(2);
        game.Click("LevelUpContinue");
        game.Wait(2.5f);
    }
}
