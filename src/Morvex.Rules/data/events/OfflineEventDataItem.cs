/*
 * Groups missions by the text id of their event, and takes the price from the row itself. The same
 * index serves the ordered list for an event and the search for a mission's prerequisite among its
 * siblings.
 */
namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A mission of a timed event.</summary>
public sealed class OfflineEventDataItem : ExternalMissionBase
{
    private static readonly TableIndex<OfflineEventDataItem, string> ByEvent = new(row => row.EventId);

    public string EventId { get; set; } = "";
    public int MissionCostConsumable_Id { get; set; }
    public int MissionCostAmount { get; set; }

    public override RewardObjectType RewardObjectType => RewardObjectType.Event;

    public override bool AutoWinEnabled => false;

    public override ExternalMissionBase? Prerequesiste =>
        MissionNumberRequirement > 0
            ? ByEvent.All(EventId).SingleOrDefault(mission => mission.MissionNumber == MissionNumberRequirement)
            : null;

    /// <summary>
    /// The cost is built on the first read and then kept, so a later change to the amount has no
    /// effect on it. Without a consumable the result is null, whatever the amount says.
    /// </summary>
    public override ConsumableCost? MissionCost =>
        MissionCostConsumable_Id > 0
            ? field ??= ConsumableCost.Of(Table<Consumable>.Get(MissionCostConsumable_Id), MissionCostAmount)
            : null;

    /// <summary>The missions of an event, by ascending number.</summary>
    public static List<OfflineEventDataItem> Of(string eventId) =>
        [.. ByEvent.All(eventId).OrderBy(mission => mission.MissionNumber)];
}
