/*
 * Puts a kit in a shop and lists what it could yield, by following each slot entry to its loot
 * table.
 */
namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A kit as one of the shops offers it.</summary>
public sealed class ShopKit : DataRecord, IRewardObject
{
    public ShopType ShopType { get; set; }
    public int KitData_Id { get; set; }

    public KitData KitData => Table<KitData>.Get(KitData_Id);

    public RewardObjectType RewardObjectType => RewardObjectType.Kit;

    /// <summary>
    /// The weights play no part here, and an item that stands in two tables is listed twice.
    /// </summary>
    public IReadOnlyList<RewardDataItem> PotentialRewards =>
        [
            .. KitData
                .KitDataItems.SelectMany(entry => entry.LootTableData.LootTableItems)
                .Select(item => RewardDataItem.Of(item.Consumable, item.Amount)),
        ];

    public bool IsAvailable => true;

    public int ZOrder => 1001;
}
