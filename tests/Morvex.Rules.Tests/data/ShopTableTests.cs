/*
 * Checks the rules of the shop: which offers are on sale, whether a supply slot is sold, what
 * things cost, when a popup may show and which purchases can be forgotten. Most tests put
 * purchases or items straight into the current player's state and ask a table row about them at a
 * given time. The last one runs two players side by side, one that keeps each purchase and one
 * that uses ShopState.Record, and expects the same answers.
 */
namespace Morvex.Rules.Tests;

public class ShopTableTests : PlayerTestBase
{
    [Fact]
    public void OffersAreOnSaleInTheirWindowUntilSoldOut()
    {
        Offer("Early", "08:00", priority: 1);
        Offer("Late", "10:00", priority: 9);
        Offer("LateAndUrgent", "10:00", priority: 2);
        Data.Open();
        // A failed purchase must not use up the single redemption, so Late is still on sale in the
        // first check.
        Record(ShopItemType.Offers, "Late", "10:30", success: false);

        // The offer that started last comes first, and a lower priority number decides between
        // equal starts. Early therefore comes last in spite of its 1. The start belongs to the
        // window, while the end at 12:00 does not.
        Assert.Equal(["LateAndUrgent", "Late", "Early"], OnSale("10:00"));
        Assert.Empty(OnSale("12:00"));
        Record(ShopItemType.Offers, "Late", "10:31");
        Assert.Equal(["LateAndUrgent", "Early"], OnSale("11:59"));

        void Offer(string id, string start, int priority) =>
            Data.Add(
                new ShopOffer
                {
                    InternalId = id,
                    StartTimeString = DataTime.Format(At(start)),
                    EndTimeString = DataTime.Format(At("12:00")),
                    Priority = priority,
                    RedeemMaxCount = 1,
                }
            );
        static IEnumerable<string> OnSale(string time) =>
            ShopOffer.GetActiveOffers(At(time)).Select(offer => offer.InternalId);
    }

    /// <summary>
    /// The slot is looked at from 20:30. A purchase at 18:00 falls in the window open then, while
    /// one at 16:59 belongs to an earlier window. Only a successful refresh after the purchase
    /// frees the slot again, and a failed purchase never fills it.
    /// </summary>
    [Theory]
    [InlineData("18:00", true, "16:00", true, true)]
    [InlineData("18:00", true, "19:00", true, false)]
    [InlineData("18:00", true, "19:00", false, true)]
    [InlineData("18:00", false, "16:00", true, false)]
    [InlineData("16:59", true, "16:00", true, false)]
    public void ASlotIsSoldOnceAWindowUnlessRefreshed(
        string bought,
        bool paid,
        string refreshed,
        bool refreshPaid,
        bool sold
    )
    {
        // The id ends in the slot's number, which is how the purchase is matched with SlotId 3.
        Record(ShopItemType.Supplies, "Main_3", bought, paid);
        Record(ShopItemType.SupplyRefresh, "", refreshed, refreshPaid);

        Assert.Equal(sold, new ShopSupplyData { SlotId = 3 }.IsSlotPurchased(Player, At("20:30")));
    }

    /// <summary>
    /// Prices are per piece and three are bought: 2 gems make 6, and 50 gold make 150 if there is
    /// no gem price. With neither price there is no cost at all, rather than a cost of zero.
    /// </summary>
    [Theory]
    [InlineData(50, 2, "Gems", 6)]
    [InlineData(50, 0, "Gold", 150)]
    [InlineData(0, 0, null, null)]
    public void AGemPriceWinsOverAGoldOne(int gold, int gems, string? currency, int? price)
    {
        Data.Item("Gold");
        Data.Item("Gems");
        var goods = Data.Add(
            new Consumable
            {
                Name = "Gauze",
                SoftCost = gold,
                HardCost = gems,
            }
        );
        Data.Open();

        var cost = new ShopSupplyData().GetRewardCost(RewardDataItem.Of(goods, 3));

        Assert.Equal((currency, price), (cost?.Consumable.Name, cost?.Ammount));
    }

    /// <summary>
    /// With no use so far the first row applies, at 50. Five uses go past the table, so its last
    /// row applies, at 100. Holding 49 is one short, which moves the whole amount to the second
    /// currency.
    /// </summary>
    [Theory]
    [InlineData(0, 50, "Charge", 50)]
    [InlineData(0, 49, "Gems", 50)]
    [InlineData(5, 100, "Charge", 100)]
    public void APriceRisesWithUseAndFallsBackOnlyForThoseWhoCannotPay(int uses, int held, string currency, int price)
    {
        const VariableCostDataType kind = VariableCostDataType.BlitzRefresh;
        foreach (int count in new[] { 1, 2 })
            Data.Add(
                new VariableCostData
                {
                    PurchaseType = kind,
                    PurchaseCount = count,
                    Amount = 50 * count,
                    PrimaryConsumable_Id = Data.Item("Charge").Id,
                    SecondaryConsumable_Id = Data.Item("Gems").Id,
                }
            );
        Data.Open();
        // Comes after Open, because Give finds the consumable through the opened table.
        Give("Charge", held);
        for (int i = 0; i < uses; i++)
            Player.ShopState.IncreaseVariableCostData(kind);

        // Single also makes sure that the price is in one currency and not split between the two.
        var cost = VariableCostData.GetVariableCost(kind, Player).ConsumableCostItems.Single();

        Assert.Equal((currency, price), (cost.Consumable.Name, cost.Ammount));
    }

    /// <summary>
    /// 250 fragments at 100 each make 2 kits and leave 50. A cost of 0 makes no kits and leaves the
    /// fragments as they are, where a plain division would throw.
    /// </summary>
    [Theory]
    [InlineData(100, 250, 2, 50)]
    [InlineData(100, 99, 0, 99)]
    [InlineData(0, 7, 0, 7)]
    public void FragmentsMakeWholeKits(int cost, int fragments, int kits, int left)
    {
        Data.Item("Box-Fragment");
        Data.Open();
        Give("Box-Fragment", fragments);

        Assert.Equal(new(kits, left), new KitData { KitName = "Box", FragmentCost = cost }.GetNumberOfKitsOwned());
    }

    /// <summary>
    /// The offer may show again a full hour after 10:00, so 10:59 is too early. At 11:00 another
    /// popup 10 minutes ago still blocks it, but one 15 minutes ago does not.
    /// </summary>
    [Theory]
    [InlineData("10:59", "10:00", false)]
    [InlineData("11:00", "10:50", false)]
    [InlineData("11:00", "10:45", true)]
    public void APopupWaitsForItselfAndForTheOthers(string now, string otherShown, bool expected)
    {
        var popups = new OfferDataState();
        popups.AllOffersState.Add(new() { OfferId = "Own", LastTimeShown = At("10:00") });
        popups.AllOffersState.Add(new() { OfferId = "Other", LastTimeShown = At(otherShown) });

        Assert.Equal(expected, new ShopOffer { InternalId = "Own", ShowPopupEveryHours = 1 }.MayPopUp(popups, At(now)));
        // An offer that has not been shown yet waits for nothing, not even for the popup of
        // another offer 10 minutes ago.
        Assert.True(new ShopOffer { InternalId = "New", ShowPopupEveryHours = 1 }.MayPopUp(popups, At(now)));
    }

    [Fact]
    public void TheShopForgetsWhatNoRuleReadsAndAnswersAsBefore()
    {
        // Needs the same creation date as Player, as the shop windows are worked out from the
        // player and both must fall into the same ones.
        var everything = new MetaDataState { CreationDate = Player.CreationDate };
        (ShopItemType Type, string Id)[] purchases =
        [
            (ShopItemType.Orbs, "CashKit"),
            (ShopItemType.Supplies, "Main_1"),
            (ShopItemType.Energy, ""),
            (ShopItemType.Supplies, "Main_2"),
            (ShopItemType.Offers, "Deal"),
            (ShopItemType.SupplyRefresh, ""),
            (ShopItemType.ArenaBuyAttempt, ""),
        ];
        ShopSupplyData[] slots = [new() { SlotId = 1 }, new() { SlotId = 2 }, new() { SlotId = 3 }];
        var deal = new ShopOffer { InternalId = "Deal", RedeemMaxCount = 50 };

        // A day and a half of shopping, every eleven minutes, one purchase in three refused.
        for (int step = 0; step < 200; step++)
        {
            var now = At("01:00").AddMinutes(11 * step);
            var (type, id) = purchases[step % purchases.Length];
            // Seven purchases and a refusal every third step have no common factor, so each kind
            // is both refused and accepted in the course of the run.
            var result = step % 3 == 0 ? GenericRequestRewardResultType.Error : GenericRequestRewardResultType.Success;
            everything.ShopState.AllTransactions.Add(new(type, id) { DateTime = now, Result = result });
            // Record also gets the start of the current window, which tells it what is old enough
            // to drop.
            Player.ShopState.Record(
                new(type, id) { DateTime = now, Result = result },
                new ShopSupplyTimeInfo(Player, now).LastRefreshTime
            );

            // Looking five minutes ahead sometimes lands in the next window, so the answers are
            // also compared just after a change of window.
            var later = now.AddMinutes(5);
            Assert.Equal(
                slots.Select(slot => slot.IsSlotPurchased(everything, later)),
                slots.Select(slot => slot.IsSlotPurchased(Player, later))
            );
            Assert.Equal(deal.GetPurchaseCount(everything), deal.GetPurchaseCount(Player));
        }

        // What is left is the offers, which count towards their limit, and the current window.
        Assert.InRange(Player.ShopState.AllTransactions.Count(each => each.ShopType != ShopItemType.Offers), 1, 8);
    }

    /// <summary>
    /// Adds to the list directly and not through ShopState.Record, so that nothing is forgotten
    /// while a test sets up its purchases. A failure is the default result, which must therefore
    /// not be Success.
    /// </summary>
    private void Record(ShopItemType type, string id, string time, bool success = true) =>
        Player.ShopState.AllTransactions.Add(
            new(type, id) { DateTime = At(time), Result = success ? GenericRequestRewardResultType.Success : default }
        );
}
