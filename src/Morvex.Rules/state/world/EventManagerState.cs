namespace zudeviduduvoze.morvex.meta.state;

/// <summary>The state of every timed event, as the back office publishes it.</summary>
public sealed class EventManagerState
{
    public List<EventManagerStateItem> Events { get; set; } = [];

    /// <summary>Attaches each event's state to its row. An event the back office has not named counts as not started.</summary>
    public void SyncState(IEnumerable<EventData> allEvents)
    {
        foreach (var row in allEvents)
        {
            var item = Events.Find(known => known.EventId == row.EventId);
            if (item is null)
                Events.Add(item = new EventManagerStateItem { EventId = row.EventId });
            row.State = item;
        }
    }

    public string ToJson() => RecordJson.Write(this);
}
