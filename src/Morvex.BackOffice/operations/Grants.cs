namespace Morvex.BackOffice;

/// <summary>Builds the results that grant something.</summary>
internal static class Grants
{
    public static T Of<T>(ConsumableCost? cost, IEnumerable<RewardDataItem>? rewards)
        where T : GenericRequestRewardResult, new() =>
        new()
        {
            Result = GenericRequestRewardResultType.Success,
            Cost = (cost?.ConsumableCostItems ?? []).ToDictionary(item => item.Consumable.Name, item => item.Ammount),
            Rewards = [.. (rewards ?? []).Select(item => KeyValuePair.Create(item.Consumable.Name, item.Amount))],
        };

    /// <summary>Takes the cost, adds the rewards, and gives the result from which the game does the same.</summary>
    public static MissionRewardRequestResult Grant(
        this Player player,
        IEnumerable<RewardDataItem>? rewards,
        ConsumableCost? cost = null
    )
    {
        var result = Of<MissionRewardRequestResult>(cost, rewards);
        result.ApplyTo(player.Balances);
        return result;
    }
}
