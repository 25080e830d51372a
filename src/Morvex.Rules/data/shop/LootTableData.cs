/*
 * Groups LootTableDataItem rows by their LootTable_Id, so that KitData.Draw can pick one weighted
 * item from a table.
 */
namespace zudeviduduvoze.morvex.data.meta;

public sealed class LootTableData : DataRecord
{
    private static readonly TableIndex<LootTableDataItem, int> ItemsByTable = new(row => row.LootTable_Id);

    public string ToolTableName { get; set; } = "";

    public IReadOnlyList<LootTableDataItem> LootTableItems => ItemsByTable.All(Id);
}
