namespace zudeviduduvoze.morvex.meta.state;

/// <summary>What it takes to raise a doctor's level.</summary>
public static class Training
{
    /// <summary>The experience packs, smallest first, by consumable name.</summary>
    public static readonly IReadOnlyList<string> PackNames = ["XP-Pack1", "XP-Pack2", "XP-Pack3", "XP-Pack4"];

    /// <summary>How much of a consumable the levels above the doctor's own, up to the given one, ask for.</summary>
    public static int Total(string consumableName, DoctorDataState doctor, CardData card, int level) =>
        card
            .LevelsData.Where(row => row.LevelId > doctor.LevelId && row.LevelId <= level)
            .SelectMany(row => row.Cost.ConsumableCostItems)
            .Where(item => item.Consumable.Name == consumableName)
            .Sum(item => item.Ammount);

    /// <summary>
    /// The gold, then the packs from small to large, that take the doctor to the level; no items at all when the packs
    /// held fall short. Large packs are used first, but no more of them than the smaller ones make necessary.
    /// </summary>
    public static ConsumableCost Cost(ConsumableState balances, DoctorDataState doctor, CardData card, int level)
    {
        long need = Total(MetaStateSettings.XpId, doctor, card, level) - doctor.CurrentXp;
        var packs = PackNames.Select(name => XpPack.HeldIn(balances, name)).OfType<XpPack>().ToList();
        long others = packs.Sum(pack => pack.AvailableXp);
        if (others < need)
            return ConsumableCost.Of();

        foreach (var pack in packs.OrderBy(pack => pack.Size).Reverse().TakeWhile(_ => need > 0))
        {
            others -= pack.AvailableXp;
            long wanted = others >= need ? need / pack.Size : (need - others + pack.Size - 1) / pack.Size;
            pack.Quantity = (int)Math.Min(wanted, pack.Held);
            need -= (long)pack.Quantity * pack.Size;
        }

        var used = packs.FindAll(pack => pack.Quantity > 0);
        int gold = used.Sum(pack => checked(pack.Consumable.GoldCost * pack.Quantity));
        return ConsumableCost.Of([
            (Consumable.Require(MetaStateSettings.GoldId), gold),
            .. used.Select(pack => (pack.Consumable, pack.Quantity)),
        ]);
    }

    private sealed record XpPack(Consumable Consumable, int Held)
    {
        public int Size => Consumable.DerivedAmount;

        public long AvailableXp => (long)Held * Size;

        public int Quantity { get; set; }

        public static XpPack? HeldIn(ConsumableState balances, string name) =>
            balances.GetConsumable(name) is { Amount: > 0, Consumable: { DerivedAmount: > 0 } pack } entry
                ? new XpPack(pack, entry.Amount)
                : null;
    }
}
