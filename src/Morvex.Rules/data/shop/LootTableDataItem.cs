namespace zudeviduduvoze.morvex.data.meta;

public sealed class LootTableDataItem : DataRecord
{
    public int LootTable_Id { get; set; }
    public int Consumable_Id { get; set; }
    public int Amount { get; set; }

    /// <summary>Relative to the other items of the table.</summary>
    public float Weight { get; set; }

    public Consumable Consumable => Table<Consumable>.Get(Consumable_Id);
}
