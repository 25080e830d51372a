namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A price in several consumables. One made in code holds only the items that its maker adds.</summary>
public sealed class ConsumableCost : DataRecord
{
    private static readonly TableIndex<ConsumableCostItem, int> ItemsByCost = new(row => row.ConsumableCost_Id);

    public List<ConsumableCostItem> ConsumableCostItems => field ??= Id > 0 ? [.. ItemsByCost.All(Id)] : [];

    /// <summary>Makes a cost that no table holds.</summary>
    public static ConsumableCost Of(params IEnumerable<(Consumable Consumable, int Amount)> items)
    {
        var cost = new ConsumableCost();
        cost.ConsumableCostItems.AddRange(items.Select(item => ConsumableCostItem.Of(item.Consumable, item.Amount)));
        return cost;
    }

    /// <inheritdoc cref="Of(IEnumerable{ValueTuple{Consumable, int}})"/>
    public static ConsumableCost Of(Consumable consumable, int amount) => Of((consumable, amount));
}
