/*
 * Buys through the shop and menu screens and checks that popup, balance, shop lock and goods on
 * sale agree afterwards. Every test starts its own game with a chosen purse. The outcome of a
 * purchase comes later than the click, so the tests wait with Until for the text that announces
 * it, and close that popup before they click on. Expected balances are mostly worked out from the
 * price the offer or supply itself carries, so a changed price does not break them.
 */
namespace Morvex.Game.Tests;

public sealed class ShopPurchaseTests
{
    [Fact]
    public void An_offer_is_bought_once_however_fast_the_clicks_and_a_short_purse_is_told_what_is_missing_and_where()
    {
        using var game = ShopJourney.Start(new() { ["Gems"] = 150 });
        game.OpenShop();
        // The starter pack sells once: after the purchase it leaves the page.
        var panel = ShopScreen.Instance.AllShopOffers!.Single(each => each.ShopOffer!.InternalId == "StarterPack");
        var offer = panel.ShopOffer!;
        var buy = panel.BuyButton.Node;

        // Both buttons get a double click: the first pair may open only one confirmation, the
        // second may charge only once. A second charge would show below as a balance lower by two
        // prices and a purchase count of 2.
        game.DoubleClick(buy);
        Assert.Single(game.FindAll("SpendConfirmPanel"));
        game.DoubleClick("SpendConfirmPanel/ResourceButton");
        game.Until(() => game.ShowsKey("Homescreen.Shop.TransactionSuccess.Title"));
        game.Flush();

        Assert.Equal(150 - offer.ConsumableAmount, game.Balance("Gems"));
        Assert.Equal(1, offer.GetPurchaseCount(game.Player));
        Assert.False(ShopScreen.Instance.IsShopLocked);
        Assert.DoesNotContain(panel, ShopScreen.Instance.AllShopOffers!);
        Assert.False(panel.Node.IsActiveInHierarchy);
        MessageManager.Instance.CloseCurrentMessages();
        game.Wait(0.5f);

        // The next offer costs more than is left: the check names the shortfall, and nothing is charged.
        var dearer = ShopScreen.Instance.AllShopOffers!.First(each =>
            each.ShopOffer!.ConsumableAmount > game.Balance("Gems") && each.Node.IsActiveInHierarchy
        );
        // Were the pack 100 gems and this offer 250, 50 gems would be left and the shortfall would
        // be 200. The prompt has to show that 200, formatted like the "N0" text below, with the
        // current culture's group separators.
        int missing = dearer.ShopOffer!.ConsumableAmount - game.Balance("Gems");
        game.Click(dearer.BuyButton.Node);
        game.Until(() => game.ShowsKey("Homescreen.Meta.Find"));
        Assert.True(game.ShowsText(missing.ToString("N0", System.Globalization.CultureInfo.CurrentCulture)));
        // A short purse must stop before the confirmation and leave the shop unlocked, or the next
        // purchase would be blocked by one that never began.
        Assert.False(game.Shows("SpendConfirmPanel"));
        Assert.False(ShopScreen.Instance.IsShopLocked);
        Assert.Equal(150 - offer.ConsumableAmount, game.Balance("Gems"));

        // No page of the shop sells gems, so the prompt's Find shows where they are earned.
        game.ClickText(Ui.Text("Homescreen.Meta.Find"));
        game.Wait(1);
        Assert.Equal(ScreenName.Find, HomescreenManager.Instance!.CurrentScreen);
        // Find is handed the offer's whole price, not the shortfall: 250 in the example above, not
        // 200.
        Assert.Equal(
            ("Gems", dearer.ShopOffer.ConsumableAmount),
            (FindScreen.Instance.currentFindItem!.Name, FindScreen.Instance.quantityNeeded)
        );
        Assert.NotEmpty(game.FindAll<FindScreenListItem>());
    }

    [Fact]
    public void An_offer_that_the_back_office_finds_sold_out_is_declined_as_sold_out()
    {
        // Enough gems for the pack twice over, so the second attempt is turned down for being sold
        // out and not for want of gems.
        using var game = ShopJourney.Start(new() { ["Gems"] = 300 });
        game.OpenShop();
        var offer = Starter(game).ShopOffer!;
        game.Click(Starter(game).BuyButton.Node);
        game.Click("SpendConfirmPanel/ResourceButton");
        game.Until(() => game.ShowsKey("Homescreen.Shop.TransactionSuccess.Title"));
        MessageManager.Instance.CloseCurrentMessages();

        // Bought where this game did not hear of it: its own record of the purchase is gone.
        game.Player.ShopState.AllTransactions.RemoveAll(each => each.InternalId == offer.InternalId);
        // Dropping the cached panels and going to another category and back makes the shop list
        // its offers again from the changed record, which puts the pack back on sale.
        ShopScreen.Instance.AllShopOffers = null;
        game.Click("Categories/KitsButton");
        game.Click("Categories/OffersButton");
        game.Click(Starter(game).BuyButton.Node);
        game.Click("SpendConfirmPanel/ResourceButton");
        game.Until(() => game.ShowsKey("Homescreen.Shop.TransactionSoldOut.Title"));

        Assert.True(game.ShowsKey("Homescreen.Shop.TransactionSoldOut.Message"));
        // Sold out has its own message; the general error text must not stand in for it.
        Assert.False(game.ShowsKey("Homescreen.Shop.TransactionError.Message"));
        // Only the first purchase is paid for, although the confirmation was accepted twice.
        Assert.Equal(300 - offer.ConsumableAmount, game.Balance("Gems"));
        Assert.False(ShopScreen.Instance.IsShopLocked);

        // Looks the panel up afresh on every call, because the one used for the first purchase is
        // no longer the listed one when the second begins.
        static ShopOfferPanelLarge Starter(GameDriver game) =>
            ShopScreen.Instance.AllShopOffers!.Single(each => each.ShopOffer!.InternalId == "StarterPack");
    }

    [Fact]
    public void Another_offer_tapped_while_a_purchase_is_on_its_way_does_nothing_and_sells_once_it_is_answered()
    {
        using var game = ShopJourney.Start(new() { ["Gems"] = 500 });
        game.OpenShop();
        // Both panels are taken before anything is bought, so the same second button is tapped
        // during the purchase and after it.
        var (first, second) = (ShopScreen.Instance.AllShopOffers![0], ShopScreen.Instance.AllShopOffers[1]);
        int price = first.ShopOffer!.ConsumableAmount;

        // Inside this block the purchase stays unanswered; the success text is awaited only once
        // the block has ended.
        using (game.HoldCalls())
        {
            game.Click(first.BuyButton.Node);
            game.Click("SpendConfirmPanel/ResourceButton");
            // The taps prove something only if they reach the button. Without this wait the
            // closing confirmation could still cover it, and the loop would pass because nothing
            // was clicked.
            game.Until(() => !game.Shows("SpendConfirmPanel") && game.CanClick(second.BuyButton.Node));
            // Taps far enough apart to be a click each, on a button that takes them.
            for (int tap = 1; tap <= 3; tap++)
            {
                game.Click(second.BuyButton.Node);
                game.Wait(0.6f);
                Assert.False(game.Shows("SpendConfirmPanel"), $"Tap {tap} began a second purchase.");
            }
        }

        game.Until(() => game.ShowsKey("Homescreen.Shop.TransactionSuccess.Title"));
        // One price is gone, so none of the three taps was queued up and charged later.
        Assert.Equal(500 - price, game.Balance("Gems"));
        MessageManager.Instance.CloseCurrentMessages();
        game.Wait(0.5f);

        // Answered, the shop sells the other offer at once.
        game.Click(second.BuyButton.Node);
        // The same button that did nothing before now opens the confirmation, which shows that the
        // answer released the shop.
        Assert.Single(game.FindAll("SpendConfirmPanel"));
    }

    [Fact]
    public void The_starter_pack_bought_from_the_menu_leaves_the_menu_under_the_popup_that_sold_it()
    {
        using var game = ShopJourney.Start(new() { ["Gems"] = 150 });
        game.AwaitScreen(ScreenName.Main);
        var menu = MainScreen.Instance!;
        // Keeps the offer itself, as the slot holds a different one after the purchase while the
        // title and price of this one are still needed.
        var starter = menu.Offer1Slot.ShopOffer!;
        Assert.Equal("StarterPack", starter.InternalId);

        game.Click(menu.Offer1SlotButton.Node);
        game.Click("BuyButton");
        game.Click("SpendConfirmPanel/ResourceButton");
        game.Until(() => game.ShowsKey("Homescreen.Shop.TransactionSuccess.Title"));
        MessageManager.Instance.CloseCurrentMessages();
        game.Wait(0.5f);
        Assert.Equal(ScreenName.Main, HomescreenManager.Instance!.CurrentScreen);
        Assert.False(game.ShowsText(Ui.Text(starter.TitleResourceKey)));

        // The slot now sells the next offer, and nothing on the menu leads to the pack again.
        game.Click(menu.Offer1SlotButton.Node);
        // Waits for the offer popup before looking for the pack's title; checked earlier, the
        // title would be missing merely because nothing had opened yet.
        game.Until(() => game.Shows("BuyButton"));
        Assert.False(game.ShowsText(Ui.Text(starter.TitleResourceKey)));
        Assert.Equal(150 - starter.ConsumableAmount, game.Balance("Gems"));
    }

    [Fact]
    public void A_supply_is_bought_once_then_shows_sold_out_until_a_paid_restock()
    {
        using var game = ShopJourney.Start(new() { ["Gold"] = 100_000, ["Gems"] = 500 });
        game.OpenShop("SuppliesButton");
        var entry = game.FindAll<ShopSupplyListItem>().First();
        // The currency is read from the supply, since which goods stand in the first slot is not
        // fixed here. The balance before and after is taken in that same currency.
        var price = entry.ShopSupplyData!.CurrentRewardCost!;
        int before = game.Balance(price.Consumable.Name);

        // A supply is charged straight from its button, with no SpendConfirmPanel between, so the
        // double click falls on the purchase itself and must still cost one price.
        game.DoubleClick(entry.BuyButton.Node);
        game.Until(() => game.ShowsKey("Homescreen.Shop.TransactionSuccess.Title"));
        Assert.False(ShopScreen.Instance.IsShopLocked);
        Assert.Equal(before - price.Ammount, game.Balance(price.Consumable.Name));
        Assert.True(entry.PanelItemBought.IsActive);
        Assert.False(entry.BuyButton.IsEnabled);
        MessageManager.Instance.CloseCurrentMessages();
        game.Wait(0.5f);

        // Holds on to the running timer now, because UpdateTimer gives a different one after the
        // restock and the old one could no longer be reached.
        var countdown = ShopScreen.Instance.UpdateTimer!;
        game.Click("SupplyRefreshNowButton");
        game.Click("SpendConfirmPanel/ResourceButton");
        // The restock costs 20 gems: 500 - 20 = 480. The wait also asks for at least one listed
        // slot, because Assert.All below passes on an empty list.
        game.Until(() => game.Balance("Gems") == 480 && game.FindAll<ShopSupplyListItem>().Any());
        Assert.All(game.FindAll<ShopSupplyListItem>(), slot => Assert.False(slot.PanelItemBought.IsActive));
        // The next restock is already priced at 40, twice the 20 just paid.
        Assert.Equal("40", ShopScreen.Instance.SupplyRefreshNowButton.ResourcesAmount.Text);
        // The restock starts a new countdown; the old one must not run on and reload the page when it ends.
        Assert.False(countdown.IsRunning);
        Assert.True(ShopScreen.Instance.UpdateTimer!.IsRunning);
    }

    // A game that ends without its close writes nothing at its end: the profile holds what it held before.
    [Fact]
    public void The_supplies_hold_until_the_restock_across_a_relaunch_after_an_end_without_a_close()
    {
        using var game = ShopJourney.Start(new() { ["Gold"] = 100_000 });
        var profile = UserProfileManager.Instance.Filepath;
        game.OpenShop("SuppliesButton");
        var shown = Supplies(game);
        // The profile is read after the supplies were shown and while the game still runs, so it
        // holds just what had been saved by then.
        var written = File.ReadAllBytes(profile);

        // Puts those bytes back between the two runs, which undoes anything the close wrote. If
        // the supplies were saved only on closing, the second run would show others.
        game.Relaunch(whileClosed: () => File.WriteAllBytes(profile, written));
        game.OpenShop("SuppliesButton");
        Assert.Equal(shown, Supplies(game));

        // Lists the ids in slot order, so the comparison fails on a changed order as well as on
        // changed goods. A slot without an id still keeps its place.
        static string[] Supplies(GameDriver game) =>
            [.. game.FindAll<ShopSupplyListItem>().Select(slot => slot.ShopSupplyData!.CurrentSkuId ?? "")];
    }

    [Fact]
    public void Closing_a_spend_confirmation_releases_the_lock_and_the_tabs_keep_the_other_choice()
    {
        using var game = ShopJourney.Start(new() { ["Gems"] = 500 });
        game.OpenShop();
        game.Click(ShopScreen.Instance.AllShopOffers![0].BuyButton.Node);
        // The lock is taken as soon as the confirmation opens, before anything is paid, so closing
        // it has to give the lock back.
        Assert.True(ShopScreen.Instance.IsShopLocked);
        game.Click("SpendConfirmPanel/CloseButton");
        Assert.False(ShopScreen.Instance.IsShopLocked);
        Assert.Equal(500, game.Balance("Gems"));

        // This panel outlives the visit to the kits, and its countdown has to be started again
        // when the offers return.
        var offer = ShopScreen.Instance.AllShopOffers![0];
        game.Click("KitsButton");
        game.Click("OffersButton");
        Assert.True(offer.UpdateTimer!.IsRunning, "a cached offer counts down again when shown again");

        game.Click("NavBlitzButton");
        game.Click("KitsButton");
        // Category and side of the shop are chosen apart from each other: picking the kits must
        // not throw the choice of Blitz back to the main side.
        Assert.Equal(
            (ShopType.Blitz, ShopItemType.Orbs),
            (ShopScreen.Instance.ShopNavigationType, ShopScreen.Instance.ShopCategoryType)
        );
        Assert.True(game.ShowsText(Ui.Text("Homescreen.Shop.Kits.Name.BlitzKit").ToUpperInvariant()));
        Assert.False(game.CanClick("NavArenaButton"));
    }
}
