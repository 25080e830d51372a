/*
 * Checks what a purse that is too small leads to. CheckBalanceWithPrompt returns false and,
 * depending on the resource, shows a prompt to find more, opens the energy refill or stays silent.
 * The first two tests call it directly, with no shop page opened; the last gets its prompts from
 * supply buttons and follows Find to the screen it leads to.
 */
namespace Morvex.Game.Tests;

public sealed class SpendingTests
{
    [Fact]
    public void Only_the_first_short_currency_is_prompted_for_and_other_shortages_stay_silent()
    {
        using var game = ShopJourney.Start(new() { ["Gold"] = 50, ["Gems"] = 0 });
        var shop = ShopScreen.Instance;
        Consumable gold = Consumable.Require("Gold"),
            gems = Consumable.Require("Gems");

        // Both are short, gold by 50 (100 asked, 50 held) and gems by 5, yet Single allows one
        // message. Gold comes first in the list, so the prompt is about gold.
        Assert.False(shop.CheckBalanceWithPrompt([ConsumableCostItem.Of(gold, 100), ConsumableCostItem.Of(gems, 5)]));
        game.Step(2);
        var prompt = Assert.Single(MessageManager.Instance.CurrentMessages);
        Assert.Contains(gold.DisplayName, prompt.Title);
        Assert.Contains("50", prompt.Description);
        MessageManager.Instance.CloseCurrentMessages();
        game.Step(2);

        Assert.False(shop.CheckBalanceWithPrompt(Consumable.Require("CashKit-Fragment"), 1));
        // Holding exactly the price is enough: 50 of 50 passes. The earlier prompt was closed
        // above, so the empty list below speaks for this call and for the silent fragment shortage
        // before it.
        Assert.True(shop.CheckBalanceWithPrompt(gold, 50));
        game.Step(2);
        Assert.Empty(MessageManager.Instance.CurrentMessages);
    }

    [Fact]
    public void Short_of_energy_the_refill_popup_sells_it_at_the_rising_price()
    {
        using var game = ShopJourney.Start(new() { ["Gems"] = 120 }, level: 16);
        // Energy starts from nothing, so the balance after the refill must equal EnergyPerRefill
        // exactly.
        game.Player.Consumables.SetConsumableAmount(MetaManager.Current.Energy, 0);
        Assert.False(ShopScreen.Instance.CheckBalanceWithPrompt(MetaManager.Current.Energy, 6));
        game.Until(() => game.Shows("EnergyRefillPanel"));
        Assert.Equal("50", game.TextOf("EnergyRefillPanel/ResourceButton/ResourcesAmount"));

        game.DoubleClick("EnergyRefillPanel/ResourceButton");
        game.Until(() => game.ShowsKey("Homescreen.Shop.TransactionSuccess.Title"));
        game.Flush();
        game.Wait(1);
        Assert.False(game.Shows("EnergyRefillPanel"));
        // 120 - 50 = 70. Had the double click sold two refills, less would be left and the counter
        // below would stand at 2.
        Assert.Equal(70, game.Balance("Gems"));
        Assert.Equal(MetaStateSettings.EnergyPerRefill, game.Balance("Energy"));
        Assert.Equal(1, game.Player.ShopState.GetVariableCostData(VariableCostDataType.CampaignEnergy));
    }

    [Fact]
    public void Find_more_of_gold_leads_to_the_premium_kit_and_of_blitz_credits_to_where_they_are_earned()
    {
        using var game = ShopJourney.Start(new() { ["Gold"] = 0, ["BlitzCredits"] = 100 });
        game.OpenShop("SuppliesButton");
        // Picks a slot by its currency, because the place Find leads to depends on what is short.
        var goldSlot = game.FindAll<ShopSupplyListItem>()
            .First(slot => slot.ShopSupplyData!.CurrentRewardCost!.Consumable.Name == "Gold");
        game.Click(goldSlot.BuyButton.Node);
        game.ClickText(Ui.Text("Homescreen.Meta.Find"));
        game.Wait(1);
        Assert.Equal(
            (ShopType.Main, ShopItemType.Orbs),
            (ShopScreen.Instance.ShopNavigationType, ShopScreen.Instance.ShopCategoryType)
        );
        Assert.Contains(game.FindAll<KitListItem>(), kit => kit.KitData!.KitName == "CashKit");
        // The supplies page may either destroy its slots or just hide them when the kits replace
        // it; both count as gone.
        Assert.True(goldSlot.IsDestroyed || !goldSlot.Node.IsActiveInHierarchy);

        game.Click("NavBlitzButton");
        game.Click("Categories/SuppliesButton");
        var blitzSlot = game.FindAll<ShopSupplyListItem>().First();
        // With a price of 250 and 100 credits held, 150 are missing, and the Find screen must
        // still be asked for 250.
        int missing = blitzSlot.ShopSupplyData!.CurrentRewardCost!.Ammount - 100;
        game.Click(blitzSlot.BuyButton.Node);
        game.ClickText(Ui.Text("Homescreen.Meta.Find"));
        game.Wait(0.5f);
        Assert.Equal(ScreenName.Find, HomescreenManager.Instance!.CurrentScreen);
        // The prompt tells what is missing; the screen counts the held credits against the whole price.
        Assert.Equal(
            ("BlitzCredits", 100 + missing),
            (FindScreen.Instance.currentFindItem!.Name, FindScreen.Instance.quantityNeeded)
        );
        Assert.Equal(100, game.Balance("BlitzCredits"));
    }
}
