namespace zudeviduduvoze.morvex.data.meta;

/// <summary>One of a doctor's six gear slots in one tier.</summary>
public sealed class GearSlotData : DataRecord
{
    public int Card_Id { get; set; }
    public int GearItem_Id { get; set; }

    /// <summary>Counted from 1.</summary>
    public int Tier { get; set; }

    /// <summary>0 to 5.</summary>
    public int Slot { get; set; }

    /// <summary>The doctor level from which the slot can be filled.</summary>
    public int LevelGate { get; set; }

    public GearItem? GearItem => field ??= Table<GearItem>.Find(GearItem_Id);

    /// <summary>Whether filling the slot takes the consumable, as the piece itself or as an ingredient at any depth.</summary>
    public bool RequireConsumable(Consumable consumable) => CheckConsumableRecursive(GearItem?.Cost, consumable);

    public static bool CheckConsumableRecursive(ConsumableCost? cost, Consumable checkForItem) =>
        cost is not null
        && cost.ConsumableCostItems.Any(item =>
            item.Consumable == checkForItem || CheckConsumableRecursive(item.Consumable.Cost, checkForItem)
        );
}
