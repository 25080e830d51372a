namespace zudeviduduvoze.morvex.meta.state;

/// <summary>What a player has bought, and how often today for prices that rise with use.</summary>
public sealed class ShopState
{
    /// <summary>In the order made, refusals included.</summary>
    public List<ShopTransactionItem> AllTransactions { get; set; } = [];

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
