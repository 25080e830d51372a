/*
 * Lists one event's missions as rows, taken from the EventData that EventScreen assigns before it
 * requests this screen. The base class empties the list before it calls Fill, so each showing
 * builds the rows again.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The missions of one offline event, in order.</summary>
public sealed class EventItemScreen : RowListScreen
{
    public static EventItemScreen? Instance { get; private set; }

    /// <summary>The event shown, set before the screen is asked for.</summary>
    public EventData? EventData { get; set; }

    public override string Title => EventData?.DisplayName ?? base.Title;

    protected override void BecomeInstance() => Instance = this;

    protected override void Fill()
    {
        // With no event assigned the list stays empty, since Appear has already cleared it.
        if (EventData is not { } data)
            return;
        var openOn = Ui.Text(
            "Homescreen.ExternalMission.AvailableOn",
            data.StartTime.ToString("D", CultureInfo.CurrentCulture)
        );
        foreach (var mission in OfflineEventDataItem.Of(data.EventId))
            ContentList
                .Add<ChallengesEventMissionItem>()
                .UpdateMissionInfo(mission, data.State is { IsLive: true }, openOn, data);
    }
}
