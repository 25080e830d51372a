/*
 * Follows kits from the odds in their info panel to the chamber where they are opened, collected
 * or declined. Most tests start with chosen balances, open the shop's kits page, find a tile by
 * its kit name and press its button to reach the chamber. One button there both opens a kit and
 * collects its draw, so a test waits until it can be clicked, or for a fixed time, before pressing
 * it again. Its label, the active reward slots and the balances show which stage has been reached.
 */
namespace Morvex.Game.Tests;

public sealed class KitTests
{
    /// <summary>
    /// The telling case is 0.125 of 1: 12.5 percent goes to the even 12, where rounding halves up
    /// would give 13. A third gives 33.3 and so 33.
    /// </summary>
    [Theory]
    [InlineData(1, 3, "33%")]
    [InlineData(1, 4, "25%")]
    [InlineData(3, 4, "75%")]
    [InlineData(0.125f, 1, "12%")]
    [InlineData(2, 2, "100%")]
    public void Odds_are_rounded_to_the_hundredth_half_to_even(float weight, float total, string odds) =>
        Assert.Equal(odds, KitInfoPanel.Odds(weight, total));

    [Fact]
    public void A_kits_odds_fold_by_table_and_a_slot_of_one_table_shows_its_items_at_once()
    {
        using var game = ShopJourney.Start([]);
        game.OpenShop("KitsButton");
        game.Click("KitListItem/InfoButton");
        var panel = game.Find<KitInfoPanel>();

        // The first-aid kit: petty cash alone in the left compartment, two tables in the middle one.
        Assert.True(game.ShowsText("60%") && game.ShowsText("30%") && game.ShowsText("10%"));
        // Exactly one row may carry 75%; it stands for a table whose items stay folded until the
        // row is clicked.
        var cupboard = Assert.Single(
            panel.AllSubCategories,
            row => row.KitInfoPanelSubCategoryRow.OddsText.Text == "75%"
        );
        Assert.All(cupboard.Childs, item => Assert.False(item.Node.IsActive));
        game.Click(cupboard.KitInfoPanelSubCategoryRow.Node);
        Assert.All(cupboard.Childs, item => Assert.True(item.Node.IsActive));
        game.Click("KitInfoPanel/Window/CloseButton");
        game.Wait(1);
        Assert.False(game.Shows("KitInfoPanel"));
    }

    [Fact]
    public void Exactly_a_kits_cost_in_fragments_opens_it_and_the_crate_collects_only_after_the_reveal()
    {
        // Exactly one kit's worth of fragments and no gems, so only the fragments can pay.
        using var game = ShopJourney.Start(new() { ["CashKit-Fragment"] = 2000, ["Gems"] = 0 });
        game.OpenShop("KitsButton");
        var tile = game.FindAll<KitListItem>().Single(kit => kit.KitData!.KitName == "CashKit");
        // The tile splits the balance into whole kits and a rest: 2000 fragments are 1 kit on the
        // badge and 0 towards the next.
        Assert.Equal("0/2000", tile.FragmentText.Text);
        Assert.Equal("1", tile.NotificationText.Text);
        Assert.True(tile.NotificationIcon.IsActive);
        Assert.Equal(Ui.Text("Homescreen.Shop.Kits.Claim").ToUpperInvariant(), tile.GetButton.Text);

        game.Click(tile.GetButton.Node);
        var chamber = OrbChamberScreen.Instance;
        game.Until(() => game.CanClick("OpenKitButton"));
        // No price is shown while fragments can pay for the kit.
        Assert.False(chamber.OpenKitButton.ResourceEnable);
        Assert.Equal("1", chamber.Notification.Text.Text);
        // Unlike the tile, the chamber counts the fragments of the kit about to be opened.
        Assert.EndsWith(" 2000/2000", chamber.FragmentText.Text);

        // The second press must not count: it may neither spend again nor collect a draw that is
        // still to be revealed.
        game.DoubleClick("OpenKitButton");
        game.Until(() => chamber.OpenKitButton.Text == Ui.Text("Homescreen.Shop.Kits.Collect").ToUpperInvariant());
        game.Flush();
        Assert.Equal(0, game.Balance("CashKit-Fragment"));
        // The fragments are spent at once; the items come out with the light of the opening crate.
        Assert.EndsWith(" 0/2000", chamber.FragmentText.Text);
        Assert.Equal(0, chamber.RewardListItems.Count(slot => slot.Node.IsActive));
        game.Wait(1);
        Assert.Equal(3, chamber.RewardListItems.Count(slot => slot.Node.IsActive));
        // The label already says collect, but the button stays locked while the prizes are still
        // being revealed.
        Assert.False(game.CanClick("OpenKitButton"));

        // A draw of fewer items than slots leaves the spare slots empty, not showing an earlier draw.
        var gold = new ShopRequestResult
        {
            Result = GenericRequestRewardResultType.Success,
            Rewards = [new("Gold", 10)],
        };
        // The result is handed straight to the chamber, with no purchase behind it: three filled
        // slots must drop to one.
        chamber.PurchaseKitCompleted(gold);
        game.Wait(1);
        Assert.Equal(1, chamber.RewardListItems.Count(slot => slot.Node.IsActive));

        // Lets the reveal finish; the press that follows collects, and the shorter wait after it
        // brings the button back to opening.
        game.Wait(3);
        game.Click("OpenKitButton");
        game.Wait(1.6f);
        // Without fragments the next one costs its price, which the player cannot pay: the check says so.
        Assert.Equal("150", chamber.OpenKitButton.ResourcesAmount.Text);
        Assert.EndsWith(" 0/2000", chamber.FragmentText.Text);
        // Now the price of 150 gems applies against a balance of 0, so the press ends in the
        // prompt and spends nothing.
        game.Click("OpenKitButton");
        game.Until(() => game.ShowsKey("Homescreen.Meta.Find"));
        Assert.Equal(0, game.Balance("Gems"));
    }

    [Fact]
    public void A_kits_draw_stays_in_its_own_chamber_and_no_other_kit_shows_it()
    {
        using var game = ShopJourney.Start(new() { ["CashKit-Fragment"] = 2000 });
        game.OpenShop("KitsButton");
        OpenChamber(game, "CashKit");
        var chamber = OrbChamberScreen.Instance;
        game.Click("OpenKitButton");
        // The button can be clicked again only once the reveal is over, so the draw is complete
        // here.
        game.Until(() => game.CanClick("OpenKitButton"));
        Assert.NotEmpty(Shown(chamber));
        game.Click("OpenKitButton");
        game.Wait(1.6f);
        // Collected, the draw stays until the kit is opened again.
        Assert.NotEmpty(Shown(chamber));

        game.Click("TopBar/BackButton");
        game.AwaitScreen(ScreenName.Shop);
        OpenChamber(game, "FreeKit");
        // The same screen object serves both kits, so the slots of the first draw must be cleared
        // when another kit is shown.
        Assert.Empty(Shown(chamber));
    }

    private static void OpenChamber(GameDriver game, string kitName)
    {
        game.Click(game.FindAll<KitListItem>().Single(kit => kit.KitData!.KitName == kitName).GetButton.Node);
        game.AwaitScreen(ScreenName.OrbChamber);
    }

    /// <summary>
    /// Unused slots stay in the list but are inactive, so the active ones are the draw.
    /// </summary>
    private static List<KitChamberReward> Shown(OrbChamberScreen chamber) =>
        [.. chamber.RewardListItems.Where(slot => slot.Node.IsActive)];

    // The free kit has no price: until time brings its fragments, the chamber says when they come.
    [Fact]
    public void A_free_kit_that_cannot_be_opened_yet_counts_down_to_its_next_fragments()
    {
        using var game = ShopJourney.Start(new() { [MetaStateSettings.FreeKitFragment] = 0 });
        var clock = game.Player.InternalDataState.GetRefillState(MetaStateSettings.FreeKitFragment)!;
        // With 90 minutes gone and just under 2h 30m left, the text starts with 2h 29m; the refill
        // thus takes four hours.
        clock.LastRefill = ServerClock.ToUnixSeconds(MorvexUtils.GetServerUTCDatetime().AddMinutes(-90));
        game.Click("MainScreen/FreeKitsButton");
        var chamber = OrbChamberScreen.Instance;
        game.Until(() => Driver.IsShown(chamber.OpenKitButton.Node));

        Assert.False(chamber.OpenKitButton.IsEnabled);
        Assert.True(Driver.IsShown(chamber.NextKit));
        Assert.StartsWith("2h 29m", chamber.NextKitTime.Text, StringComparison.Ordinal);

        // Fragments that come while the chamber is shown open the kit.
        game.Player.Consumables.SetConsumableAmount(Consumable.Require(MetaStateSettings.FreeKitFragment), 2000);
        // The open chamber has to notice the new balance by itself, within two steps and without
        // being entered again.
        game.Step(2);
        Assert.True(chamber.OpenKitButton.IsEnabled);
        Assert.False(chamber.NextKit.IsActive);
        Assert.EndsWith(" 2000/2000", chamber.FragmentText.Text);
    }

    [Fact]
    public void Fragments_for_several_kits_fill_the_chambers_count_and_the_badge_counts_the_kits()
    {
        // 4500 fragments are two kits of 2000 and 500 over: the tile shows 500/2000 and the badge
        // 2.
        using var game = ShopJourney.Start(new() { ["CashKit-Fragment"] = 4500 });
        game.OpenShop("KitsButton");
        var tile = game.FindAll<KitListItem>().Single(kit => kit.KitData!.KitName == "CashKit");
        Assert.Equal("500/2000", tile.FragmentText.Text);
        Assert.Equal("2", tile.NotificationText.Text);

        game.Click(tile.GetButton.Node);
        var chamber = OrbChamberScreen.Instance;
        game.Until(() => game.CanClick("OpenKitButton"));
        // The chamber's count stops at one kit's cost, so it reads 2000 and not 4500.
        Assert.EndsWith(" 2000/2000", chamber.FragmentText.Text);
        Assert.Equal("2", chamber.Notification.Text.Text);
    }

    [Fact]
    public void A_kit_purchase_that_the_back_office_declines_changes_nothing_and_says_so()
    {
        // The account itself holds no gems; the 150 set next exist only in the running game and
        // match the kit's price.
        using var game = ShopJourney.Start(new() { ["Gems"] = 0 });
        // The game believes it can pay; the back office knows better.
        game.Player.Consumables.SetConsumableAmount(Consumable.Require("Gems"), 150);
        game.OpenShop("KitsButton");
        game.Click(game.FindAll<KitListItem>().Single(kit => kit.KitData!.KitName == "CashKit").GetButton.Node);
        game.Click("OpenKitButton");
        game.Until(() => game.ShowsKey("Homescreen.Shop.TransactionError.Title"));

        var chamber = OrbChamberScreen.Instance;
        // The gems must not be taken before the purchase is confirmed, or a declined one would
        // leave the balance at 0.
        Assert.Equal(150, game.Balance("Gems"));
        Assert.All(chamber.RewardListItems, slot => Assert.False(slot.Node.IsActive));
        // The button returns to its opening state and stays enabled, so the player can try again.
        Assert.Equal(Ui.Text("Homescreen.Shop.Kits.Open").ToUpperInvariant(), chamber.OpenKitButton.Text);
        Assert.True(chamber.OpenKitButton.IsEnabled);
    }
}
