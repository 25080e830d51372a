namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The offline events that are live now, with the time each has left.</summary>
public sealed class EventScreen : RowListScreen
{
    /// <summary>The event pictures' width to their height.</summary>
    private const float PictureAspect = 16f / 9;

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

    /// <summary>
    /// While so few events are live that their cards would leave the page empty, the cards share its width, each no
    /// wider than shows its picture whole; the list keeps a row shorter than the page in its middle.
    /// </summary>
    protected override void OnLateFrame()
    {
        var cards = ContentList.Items;
        if (cards.Count == 0)
            return;
        var room = ScrollRect.Node.Size;
        float gaps = ChallengesEventTemplates.ListGap * (cards.Count - 1);
        float widest = (room.Y - ChallengesEventTemplates.TextsHeight) * PictureAspect;
        float width = Math.Max(ChallengesEventTemplates.CardWidth, Math.Min((room.X - gaps) / cards.Count, widest));
        foreach (var card in cards)
            if (Math.Abs(card.Node.Size.X - width) > 0.5f)
                card.Node.Place = Place.CenterBand(width);
    }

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
