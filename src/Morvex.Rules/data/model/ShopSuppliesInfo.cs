namespace zudeviduduvoze.morvex.meta;

/// <summary>The supply shops as one place to find things, with what they offer right now.</summary>
public sealed class ShopSuppliesInfo : IRewardObject
{
    private ShopSuppliesInfo() { }

    public static ShopSuppliesInfo Instance { get; } = new();

    public RewardObjectType RewardObjectType => RewardObjectType.Supplie;

    public IReadOnlyList<RewardDataItem> PotentialRewards =>
        [.. Table<ShopSupplyData>.Rows.Select(slot => slot.CurrentRewardData).OfType<RewardDataItem>()];

    public bool IsAvailable => true;

    public int ZOrder => 1000;
}
