namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The offline events that are live now, with the time each has left.</summary>
public sealed class EventScreen : ScreenBase
{
    public static EventScreen? Instance { get; private set; }

    public required GenericList ContentList { get; init; }

    public required ScrollView ScrollRect { get; init; }

    /// <summary>Said when no event is live.</summary>
    public required Node EmptyState { get; init; }

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        Instance = this;
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
    }

    public override void Appear(float speed)
    {
        Instance = this;
        base.Appear(speed);
        RefreshEvents();
    }

    public void RefreshEvents()
    {
        var events = Table<EventData>
            .Rows.Where(row => row.EventType == EventType.OfflineEvent && row.State is { IsLive: true })
            .OrderBy(row => row.Id)
            .ToList();
        ContentList.Clear();
        foreach (var data in events)
        {
            var entry = ContentList.Add<ChallengesEventListItem>();
            entry.UpdateOfflineEventInfo(data);
            if (data.TimeLeft is not null)
                entry.NavigateButton.OnClick += _ => OnNavigateButtonClicked(data);
        }
        EmptyState.SetActive(events.Count == 0);
        ScrollRect.HorizontalNormalizedPosition = 0;
    }

    public void OnNavigateButtonClicked(EventData data)
    {
        if (EventItemScreen.Instance is { } screen)
            screen.EventData = data;
        RequestScreen(ScreenName.EventItem);
    }
}
