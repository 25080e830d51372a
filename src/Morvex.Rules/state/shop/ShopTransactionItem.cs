namespace zudeviduduvoze.morvex.meta.state;

/// <summary>One purchase, granted or refused.</summary>
public sealed class ShopTransactionItem
{
    public ShopTransactionItem() { }

    public ShopTransactionItem(ShopItemType shopItemType, string internalId)
    {
        ShopType = shopItemType;
        InternalId = internalId;
    }

    public GenericRequestRewardResultType Result { get; set; }

    public ShopItemType ShopType { get; set; }

    public DateTime DateTime { get; set; }

    /// <summary>Names the offer, kit or supply slot; empty for other purchases.</summary>
    public string? InternalId { get; set; }

    public string? Arguments { get; set; }

    public string? ValidationId { get; set; }

    public void SetTransactionTime() => DateTime = ServerClock.UtcNow;
}
