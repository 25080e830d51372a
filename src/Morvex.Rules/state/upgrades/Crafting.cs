namespace zudeviduduvoze.morvex.meta.state;

/// <summary>Makes gear from its ingredients, making missing ingredients from theirs in passing.</summary>
public static class Crafting
{
    /// <summary>Spends the ingredients and adds the items, or changes nothing. Gives what was spent, or null.</summary>
    public static ConsumableCost? Craft(ConsumableState balances, Consumable item, int amount)
    {
        if (Cost(balances, item, amount) is not { } cost)
            return null;
        balances.SpendConsumables(cost.ConsumableCostItems);
        balances.AddConsumable(item, amount);
        return cost;
    }

    /// <summary>What crafting would take from the balances, depth first in recipe order; null when they fall short.</summary>
    public static ConsumableCost? Cost(ConsumableState balances, Consumable item, int amount)
    {
        List<(Consumable, int)> taken = [];
        return amount > 0 && Make(balances, item, amount, taken) ? ConsumableCost.Of(taken) : null;
    }

    /// <summary>Whether the balances cover one ingredient of <paramref name="amount"/> items, held or made.</summary>
    public static bool CanCover(ConsumableState balances, ConsumableCostItem ingredient, int amount) =>
        Take(balances, ingredient, amount, []);

    private static bool Make(ConsumableState balances, Consumable item, long amount, List<(Consumable, int)> taken) =>
        amount <= int.MaxValue
        && item.Cost is { ConsumableCostItems: { Count: > 0 } recipe }
        && recipe.All(ingredient => Take(balances, ingredient, amount, taken));

    private static bool Take(
        ConsumableState balances,
        ConsumableCostItem ingredient,
        long times,
        List<(Consumable Consumable, int Amount)> taken
    )
    {
        var consumable = ingredient.Consumable;
        int held = balances.GetConsumable(consumable)?.Amount ?? 0;
        int left = held - taken.Where(spent => spent.Consumable == consumable).Sum(spent => spent.Amount);
        long needed = times * ingredient.Ammount;
        int fromStock = (int)Math.Min(needed, Math.Max(0, left));

        if (fromStock < needed && !Make(balances, consumable, needed - fromStock, taken))
            return false;
        if (fromStock > 0)
            taken.Add((consumable, fromStock));
        return true;
    }
}
