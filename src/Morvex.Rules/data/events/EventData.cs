namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A timed event. The back office, not the clock, says whether it has started or completed.</summary>
public sealed class EventData : DataRecord, IExternalMissionParent
{
    public const int CleanAfterDays = 30;

    private static readonly TableIndex<EventData, string> ByEventId = new(row => row.EventId);

    public string EventId { get; set; } = "";
    public string StartTimeString { get; set; } = "";
    public string EndTimeString { get; set; } = "";
    public bool ActivateOnLocalTime { get; set; }
    public EventType EventType { get; set; }
    public PlayerSegment PlayerSegment { get; set; }

    /// <summary>For a blitz, the leaderboard that holds its scores.</summary>
    public string StatisticSlots { get; set; } = "";
    public string? NotificationTitle { get; set; }
    public string? NotificationMessage { get; set; }
    public bool RunTaskOnSegment { get; set; }

    /// <summary>What the back office last published about the event; null until then.</summary>
    public EventManagerStateItem? State { get; set; }

    public DateTime StartTime => DataTime.Parse(StartTimeString);

    public DateTime EndTime => DataTime.Parse(EndTimeString);

    public string DisplayName =>
        ResourceManager.GetValue($"Event.{EventId}.Name") is { Length: > 0 } name ? name : EventId;

    public string DisplaySubTitle => ResourceManager.GetValue($"Event.{EventId}.Subtitle");

    /// <summary>Null unless the event is live. Negative once it is overdue and the back office has yet to complete it.</summary>
    public TimeSpan? TimeLeft => State is { IsLive: true } ? EndTime - ServerClock.UtcNow : null;

    /// <summary>Null unless the event is known not to have started.</summary>
    public TimeSpan? StartIn => State is { Started: false } ? StartTime - ServerClock.UtcNow : null;

    public bool SendPushNotification =>
        !string.IsNullOrEmpty(NotificationTitle) && !string.IsNullOrEmpty(NotificationMessage);

    public string TaskId => EventId + "_Completed";

    public static EventData? Find(string eventId) => ByEventId.Find(eventId);

    /// <inheritdoc cref="GetAllEvents(DateTime)"/>
    public static List<EventData> GetAllEvents() => GetAllEvents(ServerClock.UtcNow);

    /// <summary>The events whose state still matters: all but those that ended over a month ago.</summary>
    public static List<EventData> GetAllEvents(DateTime utcNow) =>
        [.. Table<EventData>.Rows.Where(row => row.EndTime.AddDays(CleanAfterDays + 1) > utcNow)];

    /// <summary>The events that ended within the last day.</summary>
    public static List<EventData> GetRecentlyCompletedEvents(DateTime utcNow) =>
        [.. Table<EventData>.Rows.Where(row => utcNow > row.EndTime && utcNow < row.EndTime.AddDays(1))];

    public bool MustBeStarted(DateTime utcNow) => State is { Started: false } && utcNow > StartTime;

    public bool MustBeClosed(DateTime utcNow) => State is { IsLive: true } && utcNow > EndTime;

    public bool MustBeCleaned(DateTime utcNow) =>
        RunTaskOnSegment
        && State is { Started: true, Completed: true, MarkForDeletion: false }
        && utcNow > EndTime.AddDays(CleanAfterDays);
}
