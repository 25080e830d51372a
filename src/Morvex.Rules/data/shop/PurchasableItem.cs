namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A reward that is sold for an amount of one consumable.</summary>
public abstract class PurchasableItem : DataRecord
{
    /// <summary>Names the item in requests and transactions.</summary>
    public string InternalId { get; set; } = "";
    public int Consumable_Id { get; set; }
    public int ConsumableAmount { get; set; }
    public int RewardData_Id { get; set; }

    /// <summary>What the item is paid with.</summary>
    public Consumable? Consumable => Table<Consumable>.FindLinked(Consumable_Id);

    public RewardData? RewardData => Table<RewardData>.Find(RewardData_Id);
}
