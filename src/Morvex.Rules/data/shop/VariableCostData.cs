namespace zudeviduduvoze.morvex.data.meta;

/// <summary>The price of something that gets dearer with each purchase of the day.</summary>
public sealed class VariableCostData : DataRecord
{
    private static readonly TableIndex<VariableCostData, VariableCostDataType> ByType = new(row => row.PurchaseType);

    public VariableCostDataType PurchaseType { get; set; }

    /// <summary>Which purchase of the day the row prices, from 1.</summary>
    public int PurchaseCount { get; set; }
    public int Amount { get; set; }
    public int PrimaryConsumable_Id { get; set; }
    public int SecondaryConsumable_Id { get; set; }

    public Consumable PrimaryConsumable => Table<Consumable>.Get(PrimaryConsumable_Id);

    /// <summary>Charged in place of the primary one to a player who cannot pay in that.</summary>
    public Consumable? SecondaryConsumable => Table<Consumable>.FindLinked(SecondaryConsumable_Id);

    /// <summary>The row of a purchase. Purchases beyond the table keep the last price.</summary>
    public static VariableCostData GetVariableCostData(VariableCostDataType costType, int count)
    {
        var rows = ByType.All(costType);
        return rows.SingleOrDefault(row => row.PurchaseCount == (count == 0 ? 1 : count))
            ?? rows.OrderBy(row => row.PurchaseCount).LastOrDefault()
            ?? throw new GameDataException($"Table {nameof(VariableCostData)} has no row for '{costType}'.");
    }

    /// <summary>The price of the player's next purchase.</summary>
    public static ConsumableCost GetVariableCost(VariableCostDataType costType, MetaDataState state)
    {
        var row = GetVariableCostData(costType, state.ShopState.GetVariableCostData(costType) + 1);
        bool canPay = state.Consumables.GetConsumableAmount(row.PrimaryConsumable) >= row.Amount;
        return ConsumableCost.Of(
            canPay ? row.PrimaryConsumable : row.SecondaryConsumable ?? row.PrimaryConsumable,
            row.Amount
        );
    }
}
