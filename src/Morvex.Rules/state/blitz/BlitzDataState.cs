namespace zudeviduduvoze.morvex.meta.state;

/// <summary>A player's part in the blitz events.</summary>
public sealed class BlitzDataState
{
    /// <summary>One entry per doctor per match played since the daily reset.</summary>
    public List<BlitzDoctorState> BlitzDoctorState { get; set; } = [];

    /// <summary>One entry per event the player registered for.</summary>
    public List<BlitzEventState> BlitzEventState { get; set; } = [];

    public BlitzEventState? GetDataForEvent(BlitzData blitzEvent) =>
        BlitzEventState.Find(state => state.EventId == blitzEvent.EventId);

    /// <summary>Drops the states of events that are gone from the game data or long over.</summary>
    public void CleanOldEvents() => CleanOldEvents(ServerClock.DeviceUtcNow);

    /// <inheritdoc cref="CleanOldEvents()"/>
    public void CleanOldEvents(DateTime now) =>
        BlitzEventState.RemoveAll(state =>
            state.BlitzData?.EventData is not { } row || now > row.EndTime.AddDays(EventData.CleanAfterDays)
        );
}
