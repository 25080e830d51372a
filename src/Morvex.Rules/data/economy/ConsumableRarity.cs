namespace zudeviduduvoze.morvex.data.meta;

public sealed class ConsumableRarity : DataRecord
{
    private static readonly TableIndex<ConsumableRarity, int> ByRarityId = new(row => row.RarityId);

    public int RarityId { get; set; }

    /// <summary>The name of its colour: White, Green, Blue or Purple.</summary>
    public string Name { get; set; } = "";
    public int DropRate { get; set; }

    internal static ConsumableRarity Get(int rarityId) => ByRarityId.Get(rarityId);
}
