namespace zudeviduduvoze.morvex.data.meta;

public sealed class ConsumableCostItem : DataRecord
{
    public int ConsumableCost_Id { get; set; }
    public int ConsumableId { get; set; }
    public int Ammount { get; set; }

    /// <exception cref="GameDataException">The link is broken, which the content check rules out.</exception>
    public Consumable Consumable => Table<Consumable>.Get(ConsumableId);

    public static ConsumableCostItem Of(Consumable consumable, int amount) =>
        new() { ConsumableId = consumable.Id, Ammount = amount };
}
