using System.Text.Json.Serialization;

namespace zudeviduduvoze.morvex.meta.state;

/// <summary>What the back office decided about a reward or a purchase.</summary>
public class GenericRequestRewardResult
{
    [JsonPropertyOrder(-1)]
    public GenericRequestRewardResultType Result { get; set; }

    /// <summary>What the player receives, as consumable names with amounts.</summary>
    [JsonPropertyOrder(-1)]
    public List<KeyValuePair<string, int>> Rewards { get; set; } = [];

    /// <summary>What the player pays, by consumable name.</summary>
    [JsonPropertyOrder(-1)]
    public Dictionary<string, int>? Cost { get; set; } = [];

    public ConsumableCost? GetCost() => Cost is null ? null : ConsumableCost.Of(Known(Cost));

    public List<RewardDataItem> GetReward() =>
        [
            .. Known(Rewards.Where(reward => reward.Value > 0))
                .Select(reward => RewardDataItem.Of(reward.Consumable, reward.Amount)),
        ];

    /// <summary>Spends the cost, skipping what is not affordable, then adds the rewards. Ignores <see cref="Result"/>.</summary>
    public void ApplyTo(ConsumableState balances)
    {
        if (GetCost() is { } cost)
            balances.SpendConsumables(cost.ConsumableCostItems);
        foreach (var (consumable, amount) in Known(Rewards.Where(reward => reward.Value > 0)))
            balances.AddConsumable(consumable, amount);
    }

    private static IEnumerable<(Consumable Consumable, int Amount)> Known(
        IEnumerable<KeyValuePair<string, int>> amounts
    )
    {
        foreach (var (name, amount) in amounts)
        {
            if (Consumable.GetByName(name) is { } consumable)
                yield return (consumable, amount);
            else
                RulesLog.Warning($"Skipped the unknown consumable '{name}' in a back-office result.");
        }
    }
}
