namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// How many of an item the player can reach by crafting, and for how much gold. It asks the very dry run that crafting
/// itself makes, for the whole amount at once, so that shared ingredients count once and deeper recipes are priced
/// for every craft. Gold is left out of the reckoning and priced instead, so that a short purse disables the craft
/// rather than hiding it.
/// </summary>
public readonly record struct CraftingCount(int Held, int Crafts, int Gold)
{
    /// <summary>What the player holds and can make, together.</summary>
    public int Reachable => Held + Crafts;

    /// <summary>Counts the crafts that would bring the player's own holding of the item up to <paramref name="needed"/>.</summary>
    public static CraftingCount Of(ConsumableState balances, Consumable item, int needed)
    {
        int held = balances.GetConsumable(item)?.Amount ?? 0;
        int missing = needed - held;
        if (missing <= 0 || item.Cost is not { ConsumableCostItems.Count: > 0 } recipe)
            return new(held, 0, 0);

        var gold = Consumable.Require(MetaStateSettings.GoldId);
        var purse = WithoutGoldLimit(balances, gold);
        int crafts = MostCrafts(purse, item, missing);
        if (crafts == 0)
        {
            // Nothing can be made: the price of the missing items is still worth showing on the disabled button.
            int perCraft = recipe.ConsumableCostItems.Where(part => part.Consumable == gold).Sum(part => part.Ammount);
            return new(held, 0, perCraft * missing);
        }
        var spent = Crafting.Cost(purse, item, crafts)!;
        return new(
            held,
            crafts,
            spent.ConsumableCostItems.Where(part => part.Consumable == gold).Sum(part => part.Ammount)
        );
    }

    // The dry run succeeds for every amount below one that succeeds, so the largest is found by halving.
    private static int MostCrafts(ConsumableState purse, Consumable item, int most)
    {
        int low = 0;
        while (low < most)
        {
            int middle = low + (most - low + 1) / 2;
            if (Crafting.Cost(purse, item, middle) is null)
                most = middle - 1;
            else
                low = middle;
        }
        return low;
    }

    private static ConsumableState WithoutGoldLimit(ConsumableState balances, Consumable gold)
    {
        var purse = new ConsumableState
        {
            Consumables =
            [
                .. balances.Consumables.Select(entry => new ConsumableEntry { Id = entry.Id, Amount = entry.Amount }),
            ],
        };
        purse.SetConsumableAmount(gold, int.MaxValue / 2);
        return purse;
    }
}
