namespace zudeviduduvoze.morvex.data.meta;

/// <summary>One of the loot tables that a slot of a kit can draw from.</summary>
public sealed class KitDataItem : DataRecord
{
    public int KitData_Id { get; set; }
    public int LootTableData_Id { get; set; }

    /// <summary>1 to 3.</summary>
    public int SlotId { get; set; }

    /// <summary>Relative to the other tables of the slot.</summary>
    public float Weight { get; set; }

    public LootTableData LootTableData => Table<LootTableData>.Get(LootTableData_Id);
}
