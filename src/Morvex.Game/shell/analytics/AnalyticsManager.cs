/*
 * Builds a dictionary of fields for each tracked moment and hands it to PelloranAPI under an event
 * name. The Track methods all end in AddEvent, which first lets AddChanges turn costs and rewards
 * into currency and resource fields, and then sends. The only state kept between calls is playId,
 * which ties the start of a match to its end, so TrackMatch has to come before TrackMatchEnd.
 * AddStandardFieldsToDataMap stands apart: it supplies the player's balances and progress on
 * request.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.analytics;

using Fields = System.Collections.Generic.OrderedDictionary<string, object>;
using Rewards = System.Collections.Generic.IEnumerable<zudeviduduvoze.morvex.data.meta.RewardDataItem>;

/// <summary>
/// Turns the game's notable moments into named events for the publisher's SDK. No call here ever fails, so
/// <c>AnalyticsManager.Instance?.Track…</c> needs no guard.
/// </summary>
public sealed class AnalyticsManager : Component
{
    /// <summary>
    /// The id shared by play_starts and play_ends; null while no play is open.
    /// </summary>
    private string? playId;

    public static AnalyticsManager? Instance => Singleton<AnalyticsManager>.Value;

    /// <param name="stepNumber">The step's place in its tutorial, counted from 0.</param>
    public void TrackTutorialStep(string tutorialId, string stepId, int stepNumber, bool isTutorialCompleted) =>
        AddEvent(
            "tutorial_step_ends",
            new()
            {
                ["tutorial_type"] = tutorialId,
                ["description"] = stepId,
                ["step_number"] = stepNumber + 1,
                ["is_final"] = isTutorialCompleted,
            }
        );

    public void TrackAutoWin(
        GameModeType gameMode,
        int count,
        string missionId,
        ConsumableCost? cost,
        Rewards? rewards
    ) =>
        AddEvent(
            "auto_win",
            new()
            {
                ["count"] = count,
                ["mission_id"] = missionId,
                ["mode"] = $"{gameMode}",
            },
            cost,
            rewards
        );

    /// <summary>
    /// There is no cost here, so the change fields can come from the rewards alone.
    /// </summary>
    public void TrackRewardsClaim(RewardsClaimType rewardsClaimType, int rank, Rewards? rewards) =>
        AddEvent("rewards_claim", new() { ["type"] = $"{rewardsClaimType}", ["rank"] = rank }, null, rewards);

    /// <summary>
    /// Passes the enum's name on as text to the overload below, with "store" as the context.
    /// </summary>
    public void TrackShopTransaction(
        ShopItemType shopItemType,
        string internalId,
        ConsumableCost? cost,
        Rewards? rewards
    ) => TrackShopTransaction($"{shopItemType}", internalId, cost, rewards, "store");

    public void TrackShopTransaction(
        string type,
        string internalId,
        ConsumableCost? cost,
        Rewards? rewards,
        string context
    ) =>
        AddEvent(
            "economy_transactions",
            new()
            {
                ["type"] = type,
                ["internal_id"] = internalId,
                ["context_of_offer"] = context,
            },
            cost,
            rewards
        );

    /// <summary>
    /// The level goes out as text in the invariant culture, so its form does not depend on the
    /// player's language. Only a cost is passed, so any amounts in the change fields come from
    /// negated cost items.
    /// </summary>
    public void TrackCharacterProgress(
        CharacterProgressType characterProgressType,
        string doctorId,
        int toLvl,
        string argumentId,
        ConsumableCost? cost
    ) =>
        AddEvent(
            "character_progress",
            new()
            {
                ["type"] = $"{characterProgressType}",
                ["character_id"] = doctorId,
                ["argument_id"] = argumentId,
                ["level_id"] = toLvl.ToString(CultureInfo.InvariantCulture),
            },
            cost
        );

    /// <summary>Opens a play, which <see cref="TrackMatchEnd"/> closes.</summary>
    public void TrackMatch(GameModeType gameMode, string missionId, ConsumableCost? cost)
    {
        // A play still open at this point loses its id here, and no play_ends follows for it.
        playId = Guid.NewGuid().ToString();
        AddEvent(
            "play_starts",
            new()
            {
                ["play_id"] = playId,
                ["mission_id"] = missionId,
                ["mode"] = $"{gameMode}",
            },
            cost
        );
    }

    /// <summary>
    /// Sends nothing unless TrackMatch has opened a play. Clearing the id afterwards means that a
    /// second call for the same match has no effect.
    /// </summary>
    public void TrackMatchEnd(bool userWon, Rewards? rewards)
    {
        if (playId is not null)
            AddEvent("play_ends", new() { ["play_id"] = playId, ["user_won"] = userWon }, null, rewards);
        playId = null;
    }

    public void TrackScreenNav(ScreenName screenName) =>
        AddEvent("nav_actions", new() { ["nav_element_name"] = $"{screenName}" });

    /// <summary>The player's properties that go with every event; none until the records and the game data are in.</summary>
    public Fields AddStandardFieldsToDataMap()
    {
        // IsLoaded is tested first, so that GameData.Current is read only after loading. An empty
        // result lets events go out without player fields during start-up.
        if (!GameData.IsLoaded || !GameData.Current.HasMetaDataState || DataLayer.Instance.Connection is null)
            return [];

        var player = GameData.Current.MetaDataState;
        var balances = player.Consumables;
        return new()
        {
            ["soft_currency_balance"] = balances.GetConsumableAmount(MetaStateSettings.GoldId),
            ["soft_currency_earned"] = balances.soft_currency_earned,
            ["soft_currency_bought"] = balances.soft_currency_bought,
            ["soft_currency_spent"] = balances.soft_currency_spent,
            ["hard_currency_balance"] = balances.GetConsumableAmount(MetaStateSettings.HardCurrencyId),
            ["hard_currency_earned"] = balances.hard_currency_earned,
            ["hard_currency_bought"] = balances.hard_currency_bought,
            ["hard_currency_spent"] = balances.hard_currency_spent,
            ["player_level"] = player.PlayerLevel.LevelId,
            ["tutorial_completed"] = player.IsTutorialCompleted,
        };
    }

    protected override void OnCreate() => Singleton<AnalyticsManager>.Claim(this);

    /// <summary>
    /// The one way out to the SDK. AddChanges runs inside the try as well, so a failure in working
    /// out the changes drops the event with a warning instead of reaching the game code that
    /// tracked it.
    /// </summary>
    private static void AddEvent(string name, Fields fields, ConsumableCost? cost = null, Rewards? rewards = null)
    {
        try
        {
            AddChanges(fields, cost, rewards);
            PelloranAPI.Instance.AddEvent(name, fields);
        }
        catch (Exception error)
        {
            Log.Warning($"Dropped the analytics event {name}: {error.Message}");
        }
    }

    /// <summary>
    /// Adds to the caller's dictionary in place. The two main currencies become one net number
    /// each, while everything else is listed item by item.
    /// </summary>
    private static void AddChanges(Fields fields, ConsumableCost? cost, Rewards? rewards)
    {
        var gains = (rewards ?? []).Select(item => (item.Consumable, item.Amount));
        // Costs are negated so that one loop can handle gains and losses alike.
        var losses = (cost?.ConsumableCostItems ?? []).Select(item => (item.Consumable, -item.Ammount));

        List<string> resources = [];
        foreach (var (consumable, amount) in gains.Concat(losses))
        {
            if (consumable.Name is MetaStateSettings.HardCurrencyId or MetaStateSettings.GoldId)
            {
                string key =
                    consumable.Name == MetaStateSettings.GoldId ? "soft_currency_change" : "hard_currency_change";
                // Sums all entries of a currency: a reward of 100 gold and a cost of 30 gold give
                // 0 + 100 = 100, then 100 - 30 = 70. The key is absent when the currency does not
                // occur.
                fields[key] = (int)fields.GetValueOrDefault(key, 0) + amount;
            }
            else
            {
                // These entries are not summed, so a consumable that is both gained and spent
                // appears twice. Spending 2 of an item "X" shown in a frame gives "resource_type:
                // 'item', resource_name: 'X', quantity: -2".
                string type = consumable.ShowInFrame ? "item" : "consumable";
                resources.Add(
                    FormattableString.Invariant(
                        $"resource_type: '{type}', resource_name: '{consumable.Name}', quantity: {amount}"
                    )
                );
            }
        }
        // The field is left out altogether when only currencies changed.
        if (resources.Count > 0)
            fields["resources_change"] = resources.ToArray();
    }
}
