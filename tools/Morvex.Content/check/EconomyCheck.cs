/*
 * Checks the shops row by row, then compares what the game can hand out with what it asks for. The
 * second part runs only when the known names exist and no recipe leads back to itself, because it
 * requires consumables by name and treats having a recipe as a way to earn an item. Faults go to
 * the base class's list, at the source of the shop, price, kit or consumable concerned.
 */
namespace Morvex.Content.Check;

/// <summary>That the shops are whole, and that everything which the game asks for can be earned.</summary>
internal sealed class EconomyCheck(CompiledData data) : DataCheck(data)
{
    /// <summary>Names that the code looks up, other than those that come with a doctor, a kit or a challenge.</summary>
    private static readonly string[] Known =
    [
        ConsumableNames.Gold,
        ConsumableNames.Gems,
        ConsumableNames.Xp,
        ConsumableNames.PlayerXp,
        ConsumableNames.Energy,
        ConsumableNames.ArenaTokens,
        ConsumableNames.ArenaCredits,
        ConsumableNames.BlitzCredits,
        ConsumableNames.BlitzCharge,
        ConsumableNames.Shard,
    ];

    protected override void Check()
    {
        // The missing names are kept as a list because their count later decides whether the
        // earning check may run.
        var unknown = Known.Where(name => Consumable.GetByName(name) is null).ToList();
        unknown.ForEach(name => Fault(Sources.Consumables.Field["items"], $"must hold {name}"));
        foreach (string kit in (string[])[MetaStateSettings.FreeKitId, MetaStateSettings.CashKitId])
            Expect(KitData.GetByName(kit) is not null, Sources.Kits.Field["kits"], $"must hold {kit}");
        // Skip(1) passes over the enum's lowest value; every other purchase type needs at least
        // one price row.
        foreach (
            var type in Enum.GetValues<VariableCostDataType>()
                .Skip(1)
                .Except(Table<VariableCostData>.Rows.Select(row => row.PurchaseType))
        )
            Fault(Sources.Shop.Field["prices"], $"must price {type}");
        foreach (var type in Enum.GetValues<DailyObjectiveType>().Skip(1).Except(Sources.Objectives.Value.Keys))
            Fault(Sources.Objectives.Field, $"must hold an objective for {type}");
        // CompleteAllObjectives is the one type that may have a count of 0.
        foreach (var objective in Table<DailyObjectiveData>.Rows)
            Expect(
                objective.CountRequired > 0 || objective.ObjectiveType == DailyObjectiveType.CompleteAllObjectives,
                SourceOf(objective)["count"],
                "must be at least 1"
            );

        CheckShops();
        // Without the cycle test, two items made only from each other would both pass as earnable,
        // since each has a recipe.
        if (unknown.Count == 0 && RecipesEnd())
            CheckEverythingCanBeEarned();
    }

    private void CheckShops()
    {
        foreach (var kit in Table<KitData>.Rows)
        {
            // Distinct keeps the order of first appearance, so slots 1, 1, 2, 3 pass, while 1, 2
            // and 1, 3, 2 fail.
            Expect(
                kit.KitDataItems.Select(entry => entry.SlotId).Distinct().SequenceEqual([1, 2, 3]),
                SourceOf(kit)["slots"],
                "must be three, none of them empty"
            );
            Expect(kit.FragmentCost > 0, SourceOf(kit)["fragments"], "must be at least 1");
        }
        foreach (var entry in Table<KitDataItem>.Rows)
            Expect(
                entry.Weight > 0 && entry.LootTableData.LootTableItems.Count > 0,
                SourceOf(entry),
                "needs a weight above 0 and a loot table with items"
            );
        foreach (var prize in Table<LootTableDataItem>.Rows)
            Expect(prize is { Weight: > 0, Amount: > 0 }, SourceOf(prize), "needs a weight and an amount above 0");

        foreach (var shop in Enum.GetValues<ShopType>())
            Expect(
                Table<ShopSupplyData>.Rows.Any(slot => slot.ShopType == shop),
                Sources.Shop.Field["supplies"],
                $"must stock the {shop} shop"
            );
        foreach (var slot in Table<ShopSupplyData>.Rows)
        {
            // A slot without reward data is treated as an empty list, so it is reported as empty
            // and the price loop does nothing.
            var items = slot.AllPossibleRewardData?.RewardItems ?? [];
            Expect(items.Count > 0, SourceOf(slot), "is empty");
            // A missing price gives null, and null > 0 is false, so it is reported just like a
            // price of 0.
            foreach (var item in items)
                Expect(
                    slot.GetRewardCost(item)?.Ammount > 0,
                    SourceOf(slot)[item.Consumable.Name],
                    $"has no price in the {slot.ShopType} shop"
                );
        }
    }

    private bool RecipesEnd()
    {
        // Each item starts with a fresh visited set, so every member of a cycle is reported, not
        // just the first one met.
        var circular = Table<Consumable>.Rows.Where(item => Takes(item, item, [])).ToList();
        circular.ForEach(item => Fault(SourceOf(item)["recipe"], "goes round in a cycle"));
        return circular.Count == 0;

        // Searches depth first for a way from the item back to itself. If A takes B and B takes A,
        // the search from A reaches B, whose ingredient is A, and returns true. An item C that
        // merely takes A is not reported: visited.Add returns false when A comes round again,
        // which ends the search.
        static bool Takes(Consumable item, Consumable ingredient, HashSet<Consumable> visited) =>
            visited.Add(item) && Ingredients(item).Any(each => each == ingredient || Takes(each, ingredient, visited));
    }

    private void CheckEverythingCanBeEarned()
    {
        // What can be obtained without a recipe. Rewards count only if they can drop in some
        // amount, and kit prizes count whatever the kit costs. Energy is put in by name, and a
        // kit's own consumable counts if the kit is the free one or has a price above 0.
        HashSet<Consumable> given =
        [
            .. Table<RewardDataItem>
                .Rows.Where(item => item is { DropRate: > 0, Amount: > 0 })
                .Select(item => item.Consumable),
            .. Table<KitDataItem>
                .Rows.SelectMany(entry => entry.LootTableData.LootTableItems)
                .Select(prize => prize.Consumable),
            .. Table<BlitzData>.Rows.SelectMany(blitz => blitz.PotentialRewards).Select(item => item.Consumable),
            Consumable.Require(ConsumableNames.Energy),
            .. Table<KitData>
                .Rows.Where(kit => kit.KitName == MetaStateSettings.FreeKitId || kit.CostAmount > 0)
                .Select(kit => Consumable.Require(kit.DefaultConsumableName)),
        ];
        // What the game asks for, including the ingredients of recipes and the shards of every
        // doctor. Entries may be null where a kit or price names no consumable; OfType drops those
        // below.
        IEnumerable<Consumable?> needed =
        [
            .. Table<ConsumableCostItem>.Rows.Select(item => item.Consumable),
            .. Table<CardData>.Rows.Select(card => Consumable.Require(ConsumableNames.ShardOf(card.Name))),
            .. Table<KitData>.Rows.SelectMany(kit =>
                (Consumable?[])
                    [Consumable.Require(kit.DefaultConsumableName), Consumable.GetById(kit.CostConsumable_Id)]
            ),
            .. Table<ShopOffer>.Rows.Select(offer => offer.Consumable),
            .. Table<VariableCostData>.Rows.Select(price => price.PrimaryConsumable),
            .. Table<Consumable>.Rows.Where(item => item.DerivedAmount > 0),
        ];

        // A recipe is enough here because its ingredients are in the needed list too and are
        // tested in their own right. If a badge is made from dust, the badge passes and any lack
        // is reported for the dust.
        foreach (var item in needed.OfType<Consumable>().Distinct())
            Expect(
                given.Contains(item) || item.Cost is not null,
                SourceOf(item),
                $"{item.Name} is needed, but nothing gives it"
            );
    }

    /// <summary>
    /// An item without a recipe has no ingredients, which is where the search in Takes ends.
    /// </summary>
    private static IEnumerable<Consumable> Ingredients(Consumable item) =>
        item.Cost?.ConsumableCostItems.Select(each => each.Consumable) ?? [];
}
