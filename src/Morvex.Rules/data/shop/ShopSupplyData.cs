namespace zudeviduduvoze.morvex.data.meta;

/// <summary>One slot of a supply shop. It offers one of its items in each window, and can be bought once in it.</summary>
public sealed class ShopSupplyData : DataRecord
{
    public ShopType ShopType { get; set; }

    /// <summary>Unique over all the shops.</summary>
    public int SlotId { get; set; }
    public int RewardData_Id { get; set; }

    /// <summary>The item that the local player's supply rotation has chosen.</summary>
    [NotStored]
    public string? CurrentSkuId { get; set; }

    /// <summary>Names the slot in transactions, as in "Main_3".</summary>
    public string InternalId => FormattableString.Invariant($"{ShopType}_{SlotId}");

    public RewardData? AllPossibleRewardData => Table<RewardData>.Find(RewardData_Id);

    public RewardDataItem? CurrentRewardData => FindItem(CurrentSkuId);

    public ConsumableCostItem? CurrentRewardCost => CurrentRewardData is { } item ? GetRewardCost(item) : null;

    public RewardDataItem? FindItem(string? skuId) =>
        skuId is null ? null : AllPossibleRewardData?.RewardItems.SingleOrDefault(item => item.SkuId == skuId);

    /// <summary>The price of an item in this slot's shop; null when it is not sold there.</summary>
    public ConsumableCostItem? GetRewardCost(RewardDataItem rewardDataItem)
    {
        var goods = rewardDataItem.Consumable;
        return ShopType switch
        {
            ShopType.Arena => Price(ConsumableNames.ArenaCredits, goods.ArenaCost),
            ShopType.Blitz => Price(ConsumableNames.BlitzCredits, goods.BlitzCost),
            ShopType.Main when goods.HardCost > 0 => Price(ConsumableNames.Gems, goods.HardCost),
            ShopType.Main when goods.SoftCost > 0 => Price(ConsumableNames.Gold, goods.SoftCost),
            _ => null,
        };

        ConsumableCostItem? Price(string currencyName, int unitPrice) =>
            Consumable.GetByName(currencyName) is { } currency
                ? ConsumableCostItem.Of(currency, unitPrice * rewardDataItem.Amount)
                : null;
    }

    /// <summary>Whether the slot has been bought in the current window, with no paid refresh since.</summary>
    public bool IsSlotPurchased(MetaDataState state, DateTime now)
    {
        var window = new ShopSupplyTimeInfo(state, now);
        var succeeded = state
            .ShopState.AllTransactions.Where(each => each.Result == GenericRequestRewardResultType.Success)
            .ToList();
        var purchase = succeeded
            .Where(each => each.ShopType == ShopItemType.Supplies && each.InternalId == InternalId)
            .Where(each => each.DateTime >= window.LastRefreshTime && each.DateTime <= window.NextRefreshTime)
            .MaxBy(each => each.DateTime);
        var refresh = succeeded.LastOrDefault(each => each.ShopType == ShopItemType.SupplyRefresh);
        return purchase is not null && (refresh is null || refresh.DateTime <= purchase.DateTime);
    }
}
