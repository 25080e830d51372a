namespace Morvex.Game.Tests;

/// <summary>The ways into the shop's screens that the tests share.</summary>
internal static class ShopJourney
{
    public static GameDriver Start(Dictionary<string, int> balances, int level = 16) =>
        GameDriver.Start(AccountSetup.PastTutorials with { Level = level, Balances = balances });

    public static void OpenShop(this GameDriver game, string page = "OffersButton")
    {
        game.Click("MainScreen/ShopButton");
        game.Wait(0.5f);
        game.Click($"Categories/{page}");
        game.Wait(0.5f);
    }

    /// <summary>Opens the kit of that name from the shop's kits, and waits until its prizes are shown.</summary>
    public static OrbChamberScreen OpenKit(this GameDriver game, string kit)
    {
        game.OpenShop("KitsButton");
        game.Click(game.FindAll<KitListItem>().Single(item => item.KitData!.KitName == kit).GetButton.Node);
        game.Until(() => game.CanClick("OpenKitButton"));
        game.Click("OpenKitButton");
        game.Until(() => game.CanClick("OpenKitButton"), 10);
        return OrbChamberScreen.Instance;
    }

    public static bool ShowsKey(this GameDriver game, string key) => game.ShowsText(Ui.Text(key));
}
