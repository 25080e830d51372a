/*
 * Walks through the challenge and event pages against a test back office whose clock starts at a
 * fixed moment, so that the same challenges are open on each run. The constructor starts a game
 * for a level 12 player on that server, and each test opens a page from the main menu, reads its
 * cards or mission rows, and in some cases goes on to Ready. Expected costs and closing times come
 * from the mission's own data. Balances after Ready are read once the loading screen is up.
 */
namespace Morvex.Game.Tests;

/// <summary>Challenges and offline events, from the main menu to Ready, on a Monday.</summary>
public sealed class ChallengeTests : IDisposable
{
    /// <summary>
    /// The weekday decides which challenges are open, so another date can change the expected card
    /// order and button texts.
    /// </summary>
    private static readonly DateTime Monday = new(2027, 1, 4, 15, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Created by its initializer, and so before the constructor's body hands it to the game.
    /// </summary>
    private readonly TestBackOffice server = TestBackOffice.StartAt(Monday);
    private readonly GameDriver game;

    public ChallengeTests() =>
        game = Home.Start(Home.Player(level: 12, won: "1.1.4"), new GameOptions { Server = server });

    public void Dispose()
    {
        // The game goes first, as it is still a client of the server until then.
        game.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Reads the rows from the screen at each call, so a test that leaves the page and returns must
    /// call it again instead of keeping the old list. The challenge item screen has to be open.
    /// </summary>
    private List<ChallengesEventMissionItem> Rows() =>
        [
            .. ChallengeItemScreen.Instance!.ContentList.Items.Select(item =>
                item.Node.Require<ChallengesEventMissionItem>()
            ),
        ];

    private void OpenTheFirstOpenChallenge()
    {
        game.Click("ChallengesButton");
        game.AwaitScreen(ScreenName.Challenge);
        game.ClickText("GO");
        game.AwaitScreen(ScreenName.ChallengeItem);
    }

    [Fact]
    public void OpenChallengesComeFirstAndClosedOnesStillShowTheirRewards()
    {
        game.Click("ChallengesButton");
        game.AwaitScreen(ScreenName.Challenge);
        var cards = ChallengeScreen
            .Instance!.ContentList.Items.Select(item => item.Node.Require<ChallengesEventListItem>())
            .ToList();
        Assert.Equal(
            ["Private Practice", "Supply Run", "Peer Review", "Residency"],
            cards.Select(card => card.TitleText.Text)
        );
        Assert.Equal(["GO", "GO", "REWARDS", "REWARDS"], cards.Select(card => card.NavigateButton.Text));

        // The third card is the first closed one: its page still opens, but with every row locked.
        game.Click(cards[2].NavigateButton.Node);
        game.AwaitScreen(ScreenName.ChallengeItem);
        Assert.All(Rows(), row => Assert.True(row.IsLocked));
        Assert.StartsWith("OPEN ON", Rows()[0].BlockedText.Text);
    }

    [Fact]
    public void AChallengeMissionCostsOneAttemptAndLeadsToTheSquad()
    {
        OpenTheFirstOpenChallenge();
        var rows = Rows();
        // Mission 1 is open at level 12; mission 2 waits for it and for level 16, and says the last reason.
        Assert.False(rows[0].IsLocked);
        Assert.Equal("NEEDS COMMANDER LEVEL 16", rows[1].BlockedText.Text);
        Assert.False(game.CanClick(rows[1].PlayButton.Node));
        // Calls the handler directly, past the button that cannot be clicked, to show that the
        // handler itself also refuses a locked mission. The steps after it give a wrong change of
        // screen time to happen.
        rows[1].PlayButtonClicked(rows[1].ExternalMission!);
        game.Step(3);
        Assert.Equal(ScreenName.ChallengeItem, Home.Manager.CurrentScreen);

        // The top bar counts this challenge's attempts.
        var attempt = rows[0].ExternalMission!.MissionCost!.ConsumableCostItems[0].Consumable;
        int attempts = game.Balance(attempt.Name);
        Assert.True(game.Shows("TopBar/ConsumableUndefined"));
        Assert.Equal($"{attempts}", game.TextOf("TopBar/ConsumableUndefined/Amount"));

        game.Click(rows[0].PlayButton.Node);
        game.AwaitScreen(ScreenName.CampaignSquadSelector);
        // The selector must hold the very mission object of the row, since that is what Ready will
        // register and pay for.
        Assert.Same(rows[0].ExternalMission, CampaignSquadSelectorScreen.Instance!.CurrentGameMode);
        game.Click("ReadyButton");
        game.Until(() => LoadingScreen.Instance.LoadingIsActive);
        Assert.Equal(attempts - 1, game.Balance(attempt.Name));
    }

    [Fact]
    public void TimeSkippedJustAfterReadyPassesOnlyOnceTheBackOfficeHasHeardTheRegistration()
    {
        OpenTheFirstOpenChallenge();
        var row = Rows()[0];
        var challenge = Assert.IsType<ChallengeDataItem>(row.ExternalMission).Challenge;
        // Read before any time is skipped, because the time left shrinks as the clock moves.
        var closesIn = challenge.TimeLeft!.Value;

        game.Click(row.PlayButton.Node);
        game.AwaitScreen(ScreenName.CampaignSquadSelector);
        game.Click("ReadyButton");
        // Far past the challenge's end and its grace: a registration still on its way would be refused as closed.
        game.SkipTime(closesIn + TimeSpan.FromHours(3));
        // Waits for either outcome, so that a refusal ends in the assert below, which shows its
        // reason, and not in a wait that runs out.
        game.Until(() => LoadingScreen.Instance.LoadingIsActive || GameManager.Instance.UnavailableReason is not null);
        Assert.Null(GameManager.Instance.UnavailableReason);
    }

    [Fact]
    public void WithoutAttemptsAChallengeMissionIsBlocked()
    {
        OpenTheFirstOpenChallenge();
        var attempt = Rows()[0].ExternalMission!.MissionCost!.ConsumableCostItems[0].Consumable;
        game.Player.Consumables.SetConsumableAmount(attempt, 0);

        // Goes back and opens the challenge again so that its rows are shown with the new balance
        // of zero.
        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.Challenge);
        game.ClickText("GO");
        game.AwaitScreen(ScreenName.ChallengeItem);
        Assert.Equal("NO ATTEMPTS LEFT TODAY", Rows()[0].BlockedText.Text);
        Assert.False(game.CanClick(Rows()[0].PlayButton.Node));
    }

    [Fact]
    public void ASingleLiveEventIsShownLargeInTheMiddleOfThePage()
    {
        game.Click("EventsButton");
        game.AwaitScreen(ScreenName.Event);
        game.Step(2);
        var card = Assert.Single(EventScreen.Instance!.ContentList.Items).Node;
        var page = EventScreen.Instance.ScrollRect.Node;
        // A card of the usual width would fail here: the only one must be more than one and a half
        // times as wide.
        Assert.True(card.Size.X > 1.5f * ChallengesEventTemplates.CardWidth, $"{card.Size} in {page.Size}");
        // Precision 0 compares the two centres rounded to whole units.
        Assert.Equal(page.WorldRect.Center.X, card.WorldRect.Center.X, 0);
    }

    [Fact]
    public void OnAWideScreenAnEventsFewMissionsSitInTheMiddleOfThePage()
    {
        game.Resize(2560, 1080);
        game.Click("EventsButton");
        game.AwaitScreen(ScreenName.Event);
        game.ClickText("GO");
        game.AwaitScreen(ScreenName.EventItem);
        game.Wait(0.5f);
        var page = EventItemScreen.Instance!.ScrollRect.Node.WorldRect;
        var rows = EventItemScreen.Instance.ContentList.Items.Select(item => item.Node.WorldRect).ToList();
        // Rows that filled the page would be centred whatever the layout did, so the test first
        // makes sure that there is space to spare.
        Assert.True(rows.Sum(row => row.Width) < page.Width, "The missions fill the page, so it cannot tell.");
        // The middle of the outermost edges is compared with the page's: rows from 300 to 700 have
        // theirs at 500.
        var (left, right) = (rows.Min(row => row.Min.X), rows.Max(row => row.Max.X));
        Assert.True(
            Math.Abs(page.Center.X - (left + right) / 2) < 0.01f,
            $"The missions run from {left} to {right} of a page from {page.Min.X} to {page.Max.X}."
        );
    }

    [Fact]
    public void AnEventMissionIsPaidInItsOwnCurrency()
    {
        game.Click("EventsButton");
        game.AwaitScreen(ScreenName.Event);
        // The expected names come from the event table, so the page must show just the live
        // offline events, in the table's order.
        var live = Table<EventData>.Rows.Where(row =>
            row.EventType == EventType.OfflineEvent && row.State is { IsLive: true }
        );
        Assert.Equal(
            live.Select(row => row.DisplayName),
            EventScreen.Instance!.ContentList.Items.Select(item =>
                item.Node.Require<ChallengesEventListItem>().TitleText.Text
            )
        );
        // With a single live event, GO below can only mean that one.
        Assert.Single(live);

        game.ClickText("GO");
        game.AwaitScreen(ScreenName.EventItem);
        var rows = EventItemScreen
            .Instance!.ContentList.Items.Select(item => item.Node.Require<ChallengesEventMissionItem>())
            .ToList();
        Assert.False(rows[0].PanelAutoWin.IsActive);
        int energy = game.Balance("Energy");
        game.Click(rows[0].PlayButton.Node);
        game.AwaitScreen(ScreenName.CampaignSquadSelector);
        game.Click("ReadyButton");
        game.Until(() => LoadingScreen.Instance.LoadingIsActive);
        // The price is taken from the mission's data, and the balance that falls is Energy, where
        // a challenge mission takes an attempt.
        Assert.Equal(
            energy - rows[0].ExternalMission!.MissionCost!.ConsumableCostItems[0].Ammount,
            game.Balance("Energy")
        );
    }
}
