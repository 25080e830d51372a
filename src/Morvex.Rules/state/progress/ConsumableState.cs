namespace zudeviduduvoze.morvex.meta.state;

/// <summary>The player's balances, with running totals of the two currencies.</summary>
public sealed class ConsumableState
{
    /// <summary>Raised with the consumable whose balance changed.</summary>
    public event Action<Consumable>? OnConsumableStateChanged;

    public int soft_currency_earned { get; set; }
    public int soft_currency_bought { get; set; }
    public int soft_currency_spent { get; set; }
    public int hard_currency_earned { get; set; }
    public int hard_currency_bought { get; set; }
    public int hard_currency_spent { get; set; }

    public List<ConsumableEntry> Consumables { get; set; } = [];

    public ConsumableEntry? GetConsumable(Consumable consumable) => GetConsumable(consumable.Name);

    public ConsumableEntry? GetConsumable(string consumableId) => Consumables.Find(entry => entry.Id == consumableId);

    /// <summary>
    /// The balance, counting every pack that stands for the consumable at its worth. A balance beyond what a 32-bit
    /// amount holds counts as the most it holds, which still pays for anything.
    /// </summary>
    public int GetConsumableAmount(Consumable? consumable)
    {
        if (consumable is null)
            return 0;
        long amount = 0;
        foreach (var entry in Consumables)
        {
            if (entry.Consumable is { } held && (held == consumable || held.DerivedConsumable == consumable))
                amount += entry.TotalAmount;
        }
        return Saturate(amount);
    }

    /// <inheritdoc cref="GetConsumableAmount(Consumable)"/>
    public int GetConsumableAmount(string consumableName) => GetConsumableAmount(Consumable.GetByName(consumableName));

    /// <summary>What would be left after paying the amount; negative when the balance falls short.</summary>
    public int CheckBalance(Consumable? consumable, int amount) =>
        Saturate((long)GetConsumableAmount(consumable) - amount);

    /// <summary>Whether each item, taken on its own, is affordable.</summary>
    public bool CheckBalances(IEnumerable<ConsumableCostItem> consumableCostItems) =>
        consumableCostItems.All(item => CheckBalance(item.Consumable, item.Ammount) >= 0);

    /// <summary>Adds an amount of any sign, without a check but for the limits of a 32-bit amount.</summary>
    /// <exception cref="OverflowException">The balance would pass those limits; nothing has changed.</exception>
    public ConsumableEntry AddConsumable(Consumable consumable, int amount, string source = "")
    {
        var entry = GetConsumable(consumable);
        int sum = checked((entry?.Amount ?? 0) + amount);
        if (entry is null)
            Consumables.Add(entry = new ConsumableEntry { Id = consumable.Name });
        entry.Amount = sum;
        HandleStats(consumable, amount, source);
        OnConsumableStateChanged?.Invoke(consumable);
        return entry;
    }

    public void SetConsumableAmount(Consumable consumable, int amount, string source = "") =>
        AddConsumable(consumable, checked(amount - (GetConsumable(consumable)?.Amount ?? 0)), source);

    /// <summary>Takes the amount off the consumable's own entry if the balance, packs included, covers it.</summary>
    public bool SpendConsumable(Consumable consumable, int amount, string source = "")
    {
        if (CheckBalance(consumable, amount) < 0)
            return false;
        AddConsumable(consumable, -amount, source);
        return true;
    }

    /// <summary>Spends every affordable item and skips the others.</summary>
    public void SpendConsumables(IEnumerable<ConsumableCostItem> consumableCostItems)
    {
        foreach (var item in consumableCostItems)
            SpendConsumable(item.Consumable, item.Ammount);
    }

    /// <summary>The running totals stop at their limit, since no balance depends on them.</summary>
    private void HandleStats(Consumable consumable, int amount, string source)
    {
        bool bought = source == MetaStateSettings.ConsumableStats_Shop;
        switch (consumable.Name)
        {
            case MetaStateSettings.GoldId when amount <= 0:
                soft_currency_spent = Saturate((long)soft_currency_spent - amount);
                break;
            case MetaStateSettings.GoldId when bought:
                soft_currency_bought = Saturate((long)soft_currency_bought + amount);
                break;
            case MetaStateSettings.GoldId:
                soft_currency_earned = Saturate((long)soft_currency_earned + amount);
                break;
            case MetaStateSettings.HardCurrencyId when amount <= 0:
                hard_currency_spent = Saturate((long)hard_currency_spent - amount);
                break;
            case MetaStateSettings.HardCurrencyId when bought:
                hard_currency_bought = Saturate((long)hard_currency_bought + amount);
                break;
            case MetaStateSettings.HardCurrencyId:
                hard_currency_earned = Saturate((long)hard_currency_earned + amount);
                break;
        }
    }

    private static int Saturate(long amount) => (int)Math.Clamp(amount, int.MinValue, int.MaxValue);
}
