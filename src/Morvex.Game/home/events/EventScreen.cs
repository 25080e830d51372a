namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The offline events that are live now, with the time each has left.</summary>
public sealed class EventScreen : RowListScreen
{
    public static EventScreen? Instance { get; private set; }

    /// <summary>Said when no event is live.</summary>
    public required Node EmptyState { get; init; }

    public void OnNavigateButtonClicked(EventData data)
    {
        if (EventItemScreen.Instance is { } screen)
            screen.EventData = data;
        RequestScreen(ScreenName.EventItem);
    }

    protected override void BecomeInstance() => Instance = this;

    protected override void Fill()
    {
        var events = Table<EventData>
            .Rows.Where(row => row.EventType == EventType.OfflineEvent && row.State is { IsLive: true })
            .OrderBy(row => row.Id)
            .ToList();
        foreach (var data in events)
        {
            var entry = ContentList.Add<ChallengesEventListItem>();
            entry.UpdateOfflineEventInfo(data);
            if (data.TimeLeft is not null)
                entry.NavigateButton.OnClick += _ => OnNavigateButtonClicked(data);
        }
        EmptyState.SetActive(events.Count == 0);
    }
}
