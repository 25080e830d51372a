/*
 * Walks one game through the shop, the kit room and the item finder, taking a picture at each
 * state of interest. The steps form a single chain: most clicks need the screen that the step
 * before left open, and panels are closed before the next page is chosen. Balances are set
 * directly to force a state, such as no energy or no gems, and the theme is switched for the kill
 * pictures. The waits let a screen settle before its shot.
 */
namespace Morvex.Harness;

/// <summary>The shop's pages, a kit's odds, the kit room before and after an opening, and where to find an item.</summary>
internal sealed class ShopTour : ITourStop
{
    public string Name => "shop";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(
            AccountSetup.PastTutorials with
            {
                Level = 16,
                Balances = new()
                {
                    ["Gems"] = 900,
                    ["Gold"] = 5200,
                    ["CashKit-Fragment"] = 2600,
                },
            }
        );
        game.Click("MainScreen/ShopButton");
        game.Click("ShopScreen/Body/Header/Categories/OffersButton");
        game.Wait(1);
        tour.Shot("offers");

        // The offers list is read only now, after the offers page has been opened; at least one
        // offer must be there.
        game.Click(ShopScreen.Instance.AllShopOffers![0].BuyButton.Node);
        game.Wait(1);
        tour.Shot("confirm");
        game.Click("SpendConfirmPanel/CloseButton");
        // Energy is emptied before the click so that the refill panel is pictured at zero, then
        // filled to 115 for the steps that follow.
        game.Player.Consumables.SetConsumableAmount(MetaManager.Current.Energy, 0);
        game.Click("ConsumableEnergy");
        game.Wait(1);
        tour.Shot("energy");
        game.Click("EnergyRefillPanel/CloseButton");
        game.Player.Consumables.SetConsumableAmount(MetaManager.Current.Energy, 115);

        var gems = Consumable.Require("Gems");
        // With no gems, buying something priced in gems brings up the message about what is
        // missing. The balance returns to the starting 900 once that message is closed.
        game.Player.Consumables.SetConsumableAmount(gems, 0);
        game.Click("ShopScreen/Body/Header/Categories/SuppliesButton");
        game.Wait(0.5f);
        // Picks by price rather than by position, since only an item that costs gems can run short
        // here; First throws if none does.
        game.Click(
            game.FindAll<ShopSupplyListItem>()
                .First(slot => slot.ShopSupplyData!.CurrentRewardCost!.Consumable == gems)
                .BuyButton.Node
        );
        game.Wait(1);
        tour.Shot("missing");
        MessageManager.Instance.CloseCurrentMessages();
        game.Player.Consumables.SetConsumableAmount(gems, 900);
        game.Wait(0.5f);
        game.Click("ShopScreen/Body/Header/Categories/OffersButton");

        game.Click("ShopScreen/Body/Header/Categories/KitsButton");
        game.Wait(1);
        tour.Shot("kits");

        game.Click("KitListItem/InfoButton");
        game.Wait(1);
        game.Click("KitInfoPanelSubCategoryRow");
        game.Wait(0.5f);
        tour.Shot("kit-odds");
        game.Click("KitInfoPanel/Window/CloseButton");
        game.Wait(0.5f);

        game.Click("ShopScreen/Body/Header/Categories/SuppliesButton");
        game.Wait(1);
        tour.Shot("supplies");

        Theme.Instance!.SelectedTheme = ThemeType.Kill;
        game.Wait(0.5f);
        tour.Shot("supplies-kill");
        // Back to the cure theme, so that the blitz and kit room pictures are not taken in the
        // kill theme.
        Theme.Instance.SelectedTheme = ThemeType.Cure;

        // The blitz shop, whose pages hold fewer entries than a row has room for.
        ShopScreen.Instance.SetShopNavigation(ShopType.Blitz, ShopItemType.Orbs);
        game.Wait(1);
        tour.Shot("blitz-kits");
        ShopScreen.Instance.SetShopNavigation(ShopType.Blitz, ShopItemType.Supplies);
        game.Wait(1);
        tour.Shot("blitz-supplies");
        // Returns from the blitz shop to the main one before its category buttons are used again.
        ShopScreen.Instance.SetShopNavigation(ShopType.Main, ShopItemType.Supplies);
        game.Wait(0.5f);

        game.Click("ShopScreen/Body/Header/Categories/KitsButton");
        game.Wait(0.5f);
        game.ClickText(Ui.Text("Homescreen.Shop.Kits.Claim"));
        game.Wait(1.5f);
        tour.Shot("chamber");
        game.Click("OpenKitButton");
        game.Wait(3.5f);
        tour.Shot("chamber-opened");
        // The free kit without its fragments: it cannot be opened, and says when it can.
        game.Click("OpenKitButton");
        game.Wait(2);
        // The fragments are taken away before the free kit is selected, so that the screen meets a
        // kit that cannot be paid for.
        game.Player.Consumables.SetConsumableAmount(Consumable.Require(MetaStateSettings.FreeKitFragment), 0);
        OrbChamberScreen.Instance.CurrentKitData = KitData.GetByName(MetaStateSettings.FreeKitId);
        game.Wait(2);
        tour.Shot("chamber-waiting");

        // The item is set before the navigation, so that the find screen opens with it.
        FindScreen.Instance.SetFindItem(Consumable.Require("Saline"), 40);
        var manager = HomescreenManager.Instance!;
        manager.NavigationChanged(manager.GetScreenByName(manager.CurrentScreen), ScreenName.Find, 0);
        game.Wait(1);
        tour.Shot("find");
        // The kill theme stays on from here to the end, which gives the last kits picture its
        // look.
        Theme.Instance.SelectedTheme = ThemeType.Kill;
        game.Wait(0.5f);
        tour.Shot("find-kill");
        manager.NavigationChanged(FindScreen.Instance, ScreenName.Shop, 0);
        game.Click("ShopScreen/Body/Header/Categories/KitsButton");
        game.Wait(1);
        tour.Shot("kits-kill");
    }
}
