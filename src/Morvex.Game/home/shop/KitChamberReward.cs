namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>One item drawn from a kit, shown above the opened crate.</summary>
public sealed class KitChamberReward : Component
{
    public required RewardListItem Reward { get; init; }
    public required Label Name { get; init; }

    /// <summary>Shows the item, or hides the slot when the draw gave none for it.</summary>
    public void Show(RewardDataItem? item)
    {
        Node.SetActive(item is not null);
        if (item is null)
            return;
        Reward.SetReward(item);
        Name.Text = item.Consumable.DisplayName;
    }
}
