namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>One item of a loot table with its odds. Its node also carries the reward entry that shows the item.</summary>
public sealed class KitInfoPanelLootItem : Component
{
    public required RewardListItem Reward { get; init; }
    public required Label Name { get; init; }
    public required Label Quantity { get; init; }
    public required Label OddsText { get; init; }
}
