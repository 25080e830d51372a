/*
 * Sends each purchase to the back office and turns every reply into a ShopRequestResult for the
 * caller. The public methods build a call and a ShopTransactionItem describing the purchase; Buy
 * sends the call and keeps the item until the reply arrives. HandleShopResult then settles a
 * granted purchase, records the transaction either way and returns the result, which Buy hands to
 * the callback.
 */
namespace zudeviduduvoze.morvex.meta.state;

/// <summary>
/// Buys with the game's own currencies. The back office decides each purchase; granted or refused, it is recorded and
/// the callback runs. Callers raise the counters of rising prices themselves after a success.
/// </summary>
public static class ShopManager
{
    public static void ConsumeOffer(MetaDataState state, string internalId, Action<ShopRequestResult> callback) =>
        Buy(
            state,
            Call(BackOfficeMethods.ConsumeOffer).With("internalId", internalId),
            new(ShopItemType.Offers, internalId),
            callback
        );

    public static void ConsumeSupply(
        MetaDataState state,
        int slotId,
        string skuId,
        string internalId,
        Action<ShopRequestResult> callback
    )
    {
        // The internalId is not sent; it goes only into the local transaction, while the back
        // office gets the slot and the SKU.
        var call = Call(BackOfficeMethods.ConsumeSupply).With("slotId", slotId).With("skuId", skuId);
        Buy(state, call, new(ShopItemType.Supplies, internalId), callback);
        // Counted outside the reply handler, so it does not wait for the result of the purchase.
        state.ObjectiveState.RegisterObjective(DailyObjectiveType.SupplyPurchases, 1);
    }

    public static void ConsumeKit(MetaDataState state, string kitId, Action<ShopRequestResult> callback)
    {
        Buy(state, Call(BackOfficeMethods.ConsumeKit).With("kitId", kitId), new(ShopItemType.Orbs, kitId), callback);
        state.ObjectiveState.RegisterObjective(DailyObjectiveType.OpenKits, 1);
    }

    /// <summary>
    /// Energy has no item of its own to name, so the transaction carries an empty id; the shop type
    /// alone tells such purchases apart.
    /// </summary>
    public static void PurchaseEnergy(MetaDataState state, Action<ShopRequestResult> callback) =>
        Buy(state, Call(BackOfficeMethods.PurchaseEnergy), new(ShopItemType.Energy, ""), callback);

    public static void PurchaseSupplyRefresh(MetaDataState state, Action<ShopRequestResult> callback) =>
        Buy(state, Call(BackOfficeMethods.PurchaseSupplyRefresh), new(ShopItemType.SupplyRefresh, ""), callback);

    public static void PurchaseArenaSkipTimer(MetaDataState state, Action<ShopRequestResult> callback) =>
        Buy(state, Call(BackOfficeMethods.PurchaseArenaSkipTimer), new(ShopItemType.ArenaSkipTimer, ""), callback);

    public static void PurchaseArenaAttempt(MetaDataState state, Action<ShopRequestResult> callback) =>
        Buy(state, Call(BackOfficeMethods.PurchaseArenaAttempt), new(ShopItemType.ArenaBuyAttempt, ""), callback);

    private static CloudScriptMethod Call(string method) => new(method, allowRetry: false);

    private static void Buy(
        MetaDataState state,
        CloudScriptMethod call,
        ShopTransactionItem transaction,
        Action<ShopRequestResult> callback
    ) =>
        PlayFabManager.Instance.InvokeBackOffice(
            call,
            (reply, _) => callback(HandleShopResult(reply, state, transaction))
        );

    private static ShopRequestResult HandleShopResult(
        CloudScriptResponse reply,
        MetaDataState state,
        ShopTransactionItem transaction
    )
    {
        // The result is read only when the code is Success. A failed call or unreadable JSON gives
        // a fresh ShopRequestResult, so the steps below and the callback have an object to work
        // with, not null.
        string? json = reply.Params.GetValueOrDefault(ShopRequestResult.ReplyKey);
        if (reply.ResponseCode != ResponseCode.Success || !RecordJson.TryRead(json, out ShopRequestResult? result))
            result = new ShopRequestResult();
        // The refusal reason comes in a reply parameter of its own. When that is missing or
        // matches no ShopRefusal, TryParse gives false and Refusal keeps the value it had.
        if (
            result.Result != GenericRequestRewardResultType.Success
            && Enum.TryParse(reply.Params.GetValueOrDefault(ShopRequestResult.RefusalKey), out ShopRefusal refusal)
        )
            result.Refusal = refusal;

        // Settling happens before the callback is invoked, so the caller finds the purchase
        // already applied to the state. Analytics hears of granted purchases only.
        if (result.Result == GenericRequestRewardResultType.Success)
        {
            transaction.Result = GenericRequestRewardResultType.Success;
            Purchases.Settle(state, result, ServerClock.DeviceUtcNow);
            AnalyticsManager.Instance?.TrackShopTransaction(
                transaction.ShopType,
                transaction.InternalId ?? "",
                result.GetCost(),
                result.GetReward()
            );
        }

        // The time must be set first: the next line derives the supply refresh time from
        // transaction.DateTime and stores both in the shop state.
        transaction.SetTransactionTime();
        state.ShopState.Record(transaction, new ShopSupplyTimeInfo(state, transaction.DateTime).LastRefreshTime);
        return result;
    }
}
