namespace zudeviduduvoze.morvex.meta.state;

/// <summary>What a player has bought, and how often today for prices that rise with use.</summary>
public sealed class ShopState
{
    /// <summary>
    /// In the order made: the last one, refused or not, and before it those that the shop's rules still read (see
    /// <see cref="Forget"/>).
    /// </summary>
    public List<ShopTransactionItem> AllTransactions { get; set; } = [];

    /// <summary>Adds a transaction, once those that no rule reads any more are let go, so that the record stays small.</summary>
    /// <param name="windowStart">When the current supply window began.</param>
    public void Record(ShopTransactionItem transaction, DateTime windowStart)
    {
        Forget(windowStart);
        AllTransactions.Add(transaction);
    }

    /// <summary>
    /// Keeps only what decides what may still be bought: every granted offer, which counts towards its limit, and the
    /// supply purchases of the current window with the last paid refresh in it. Refusals, kits, energy and the arena's
    /// purchases go, and so do earlier windows, which no rule reads again.
    /// </summary>
    public void Forget(DateTime windowStart)
    {
        var lastRefresh = AllTransactions.FindLast(each =>
            each is { Result: GenericRequestRewardResultType.Success, ShopType: ShopItemType.SupplyRefresh }
        );
        AllTransactions.RemoveAll(each =>
            each.Result != GenericRequestRewardResultType.Success
            || each.ShopType switch
            {
                ShopItemType.Offers => false,
                ShopItemType.Supplies => each.DateTime < windowStart,
                ShopItemType.SupplyRefresh => each != lastRefresh || each.DateTime < windowStart,
                _ => true,
            }
        );
    }

    public List<ShopVariableCostData> AllShopVariableCostData { get; set; } = [];

    public void CreateDefaultVariableCostValues(bool reset)
    {
        if (reset)
            AllShopVariableCostData = [];
    }

    public void IncreaseVariableCostData(VariableCostDataType type) => CreateListEntry(type).UseCount++;

    /// <summary>The purchases of this kind since the daily reset.</summary>
    public int GetVariableCostData(VariableCostDataType type) => CreateListEntry(type).UseCount;

    private ShopVariableCostData CreateListEntry(VariableCostDataType type)
    {
        var counter = AllShopVariableCostData.Find(known => known.VariableCostDataType == type);
        if (counter is null)
            AllShopVariableCostData.Add(counter = new ShopVariableCostData { VariableCostDataType = type });
        return counter;
    }
}
