namespace zudeviduduvoze.morvex.meta.state;

/// <summary>Builds costs that no table holds.</summary>
public static class Costs
{
    public static ConsumableCost Of(params IEnumerable<(Consumable Consumable, int Amount)> items)
    {
        var cost = new ConsumableCost();
        foreach (var (consumable, amount) in items)
            cost.ConsumableCostItems.Add(new ConsumableCostItem { ConsumableId = consumable.Id, Ammount = amount });
        return cost;
    }

    public static ConsumableCost Of(string consumableName, int amount) => Of((Named(consumableName), amount));

    /// <summary>A consumable that the game relies on, such as gold or energy.</summary>
    public static Consumable Named(string name) =>
        Consumable.GetByName(name) ?? throw new InvalidOperationException($"The game data has no consumable '{name}'.");
}
