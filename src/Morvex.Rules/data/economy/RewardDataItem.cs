namespace zudeviduduvoze.morvex.data.meta;

public sealed class RewardDataItem : DataRecord
{
    /// <summary>Tells the items of a supply slot apart.</summary>
    public string? SkuId { get; set; }
    public int Reward_Id { get; set; }
    public int Consumable_Id { get; set; }
    public int Amount { get; set; }

    /// <summary>The chance in percent that the item is given: 0 is never.</summary>
    public int DropRate { get; set; }
    public bool FirstTimeOnly { get; set; }

    /// <exception cref="GameDataException">The link is broken, which the content check rules out.</exception>
    public Consumable Consumable => Table<Consumable>.Get(Consumable_Id);

    /// <summary>Makes an item that no table holds, to show an amount of something.</summary>
    public static RewardDataItem Of(Consumable consumable, int amount) =>
        new() { Consumable_Id = consumable.Id, Amount = amount };
}
