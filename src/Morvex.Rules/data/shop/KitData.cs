namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A crate that opens for its fragments, or for a price, and gives one draw from each of its slots.</summary>
public sealed class KitData : DataRecord
{
    private static readonly TableIndex<KitData, string> ByName = new(row => row.KitName);
    private static readonly TableIndex<KitDataItem, int> ItemsByKit = new(row => row.KitData_Id);

    public string KitName { get; set; } = "";
    public int FragmentCost { get; set; }

    /// <summary>The price without enough fragments; 0 for a kit that only fragments open.</summary>
    public int CostAmount { get; set; }
    public int CostConsumable_Id { get; set; }

    /// <summary>The name of the crate's colour.</summary>
    public string Color { get; set; } = "";

    /// <summary>The name of the kit's fragments.</summary>
    public string DefaultConsumableName => ConsumableNames.FragmentOf(KitName);

    public IReadOnlyList<KitDataItem> KitDataItems => ItemsByKit.All(Id);

    public string DisplayName => ResourceManager.GetValue($"Homescreen.Shop.Kits.Name.{KitName}");

    public static KitData? GetByName(string kitName) => ByName.Find(kitName);

    public KitDataState GetNumberOfKitsOwned() => GetNumberOfKitsOwned(GameData.Current.MetaDataState);

    public KitDataState GetNumberOfKitsOwned(MetaDataState state)
    {
        int fragments = state.Consumables.GetConsumableAmount(Consumable.Require(DefaultConsumableName));
        return FragmentCost > 0 && fragments >= FragmentCost
            ? new(fragments / FragmentCost, fragments % FragmentCost)
            : new(0, fragments);
    }

    /// <summary>Draws an item for each slot: first one of the slot's tables, then one of that table's items.</summary>
    public List<RewardDataItem> Draw() =>
        [
            .. from entry in KitDataItems
            group entry by entry.SlotId into slot
            orderby slot.Key
            let table = Pick(slot, entry => entry.Weight)?.LootTableData
            let loot = Pick(table?.LootTableItems ?? [], item => item.Weight)
            where loot is not null
            select RewardDataItem.Of(loot.Consumable, loot.Amount),
        ];

    // The generator takes whole weights, and the tables may hold fractions.
    private static T? Pick<T>(IEnumerable<T> choices, Func<T, float> weight)
        where T : class =>
        QLRandom
            .GetRandomItemByProbability([
                .. choices.Select(choice => new RandomItem<T>(choice, (int)(weight(choice) * 1000))),
            ])
            ?.Object;
}
