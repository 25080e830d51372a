/*
 * Sells offers, supplies, kits, energy, supply refreshes and arena entries. Each public method
 * finds the goods and the price, and all of them end in Sell, which checks the balance, settles
 * the purchase and records the transaction. The helpers between them add what must follow a
 * completed sale: Counted advances a daily objective, SellAtRisingPrice raises the next price, and
 * SellArenaEntry resets the last arena match. Each does so only when the sale is not null, so a
 * declined purchase leaves that state alone.
 */
namespace Morvex.BackOffice;

/// <summary>Purchases with the game's currencies. Null declines the purchase.</summary>
internal static class ShopOperations
{
    public static ShopRequestResult? Offer(Call call)
    {
        string id = call.Text("internalId");
        if (ShopOffer.GetActiveOffers(call.State, call.Now).Find(active => active.InternalId == id) is not { } offer)
        {
            // An offer that is not active may be known but sold out. Only then is a reason added
            // to the reply; for any other id the game gets just the empty result.
            if (Table<ShopOffer>.Rows.Any(known => known.InternalId == id && known.IsSoldOutFor(call.State)))
                call.Answer(ShopRequestResult.RefusalKey, nameof(ShopRefusal.SoldOut));
            return null;
        }
        // An offer without a currency has a null price, which Grants.Of writes as an empty cost.
        var price = offer.Consumable is { } currency ? ConsumableCost.Of(currency, offer.ConsumableAmount) : null;
        return Sell(call, new(ShopItemType.Offers, id), price, offer.RewardData?.RewardItems);
    }

    /// <summary>The game rolls what each slot shows, so any item of the slot is for sale, once in a window.</summary>
    public static ShopRequestResult? Supply(Call call)
    {
        var (slotId, sku) = (call.Number("slotId"), call.Text("skuId"));
        var slot = Table<ShopSupplyData>.Rows.FirstOrDefault(row => row.SlotId == slotId);
        // The item must belong to the slot and have a price there; otherwise the purchase is
        // declined rather than given for nothing.
        if (slot?.FindItem(sku) is not { } item || slot.GetRewardCost(item) is not { } price)
            return null;
        if (!IsOpen(slot.ShopType, call.Player) || slot.IsSlotPurchased(call.State, call.Now))
            return null;

        var cost = ConsumableCost.Of(price.Consumable, price.Ammount);
        // The transaction carries the slot's id and not the item's, because the limit is one
        // purchase per slot. Sell runs first, as an argument, and Counted then sees its outcome.
        return Counted(
            call,
            DailyObjectiveType.SupplyPurchases,
            Sell(call, new(ShopItemType.Supplies, slot.InternalId), cost, [item])
        );
    }

    public static ShopRequestResult? Kit(Call call)
    {
        // An unknown kit and a kit with no price are declined alike.
        if (KitData.GetByName(call.Text("kitId")) is not { } kit || KitPrice(kit, call.State) is not { } price)
            return null;
        return Counted(
            call,
            DailyObjectiveType.OpenKits,
            Sell(call, new(ShopItemType.Orbs, kit.KitName), price, kit.Draw())
        );
    }

    public static ShopRequestResult? Energy(Call call) =>
        SellAtRisingPrice(
            call,
            ShopItemType.Energy,
            VariableCostDataType.CampaignEnergy,
            RewardDataItem.Of(Consumable.Require(MetaStateSettings.EnergyId), MetaStateSettings.EnergyPerRefill)
        );

    public static ShopRequestResult? SupplyRefresh(Call call) =>
        SellAtRisingPrice(call, ShopItemType.SupplyRefresh, VariableCostDataType.SuppliesRefresh);

    public static ShopRequestResult? ArenaSkipTimer(Call call) =>
        SellArenaEntry(call, ShopItemType.ArenaSkipTimer, VariableCostDataType.ArenaSkipTimer);

    public static ShopRequestResult? ArenaAttempt(Call call) =>
        SellArenaEntry(
            call,
            ShopItemType.ArenaBuyAttempt,
            VariableCostDataType.ArenaBuyAttempt,
            RewardDataItem.Of(
                Consumable.Require(MetaStateSettings.ArenaTokens),
                MetaStateSettings.ArenaTokensBttleAmount
            )
        );

    /// <summary>
    /// Only the arena and blitz shops have a level requirement; every other shop type is open from
    /// the start.
    /// </summary>
    private static bool IsOpen(ShopType shop, Player player) =>
        shop switch
        {
            ShopType.Arena => player.Level >= MetaStateSettings.UnlockArenaAtLevel,
            ShopType.Blitz => player.Level >= MetaStateSettings.UnlockBlitzAtLevel,
            _ => true,
        };

    /// <summary>Fragments if they make a kit, else the kit's price if it has one.</summary>
    private static ConsumableCost? KitPrice(KitData kit, MetaDataState state)
    {
        // Owned fragments take precedence even when the kit also has a currency price. With a
        // FragmentCost of 50, a player whose fragments make one kit or more pays 50 of them.
        // Without a full set the currency price applies, and a CostAmount of 0 means that the kit
        // cannot be bought that way.
        if (kit.GetNumberOfKitsOwned(state).KitOwned > 0)
            return ConsumableCost.Of(Consumable.Require(kit.DefaultConsumableName), kit.FragmentCost);
        return kit.CostAmount > 0
            ? ConsumableCost.Of(Table<Consumable>.Get(kit.CostConsumable_Id), kit.CostAmount)
            : null;
    }

    private static ShopRequestResult? SellArenaEntry(
        Call call,
        ShopItemType type,
        VariableCostDataType priceType,
        params RewardDataItem[] goods
    )
    {
        // The level is tested first, so a player below it is declined before anything is charged.
        if (!IsOpen(ShopType.Arena, call.Player) || SellAtRisingPrice(call, type, priceType, goods) is not { } sale)
            return null;
        // Both arena purchases clear the time of the last match, and only once the sale has gone
        // through.
        call.State.InternalDataState.LastArenaMatch = default;
        return sale;
    }

    private static ShopRequestResult? SellAtRisingPrice(
        Call call,
        ShopItemType type,
        VariableCostDataType priceType,
        params RewardDataItem[] goods
    )
    {
        // The price is read before it is raised, so this purchase pays the current price and the
        // increase affects later ones. Without goods, as for a supply refresh, the sale has an
        // empty reward list.
        var sale = Sell(call, new(type, ""), VariableCostData.GetVariableCost(priceType, call.State), goods);
        if (sale is not null)
            call.State.ShopState.IncreaseVariableCostData(priceType);
        return sale;
    }

    private static ShopRequestResult? Counted(Call call, DailyObjectiveType objective, ShopRequestResult? sale)
    {
        if (sale is not null)
            call.State.ObjectiveState.RegisterObjective(objective, 1);
        return sale;
    }

    private static ShopRequestResult? Sell(
        Call call,
        ShopTransactionItem transaction,
        ConsumableCost? price,
        IEnumerable<RewardDataItem>? goods
    )
    {
        // Nothing has been changed at this point, so callers can pass the null on as a plain
        // refusal.
        if (!call.Player.CanAfford(price))
            return null;

        // The goods are listed once, here, so a kit's draw is fixed in the result before Settle
        // works from it.
        var sale = Grants.Of<ShopRequestResult>(price, goods);
        Purchases.Settle(call.State, sale, call.Now);
        // Callers supply only the type and id of the transaction; its outcome and time are filled
        // in here, after settling and before it is recorded.
        transaction.Result = GenericRequestRewardResultType.Success;
        transaction.DateTime = call.Now;
        call.State.ShopState.Record(transaction, new ShopSupplyTimeInfo(call.State, call.Now).LastRefreshTime);
        return sale;
    }
}
