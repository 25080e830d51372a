namespace Morvex.Game.Tests;

/// <summary>
/// The blitz list's tiles, the reward overlay above it, how other players' names are shown, and the squads facing off.
/// </summary>
public sealed class BlitzScreenTests
{
    private const string Markup = "<b>Dr</b> Çelik <color=red>红</color>";

    private static AccountSetup Account => Home.Player(level: 14, won: "1.1.4");

    [Fact]
    public void AScorePastEveryMilestoneShowsTheLastOneFull()
    {
        using var game = Home.Start(Account);
        game.Click("BlitzButton");
        game.AwaitScreen(ScreenName.Blitz);
        var blitz = BlitzManager.Instance.LiveBlitzEventsWithoutReferences.First();
        var tile = game.FindAll<BlitzListItem>().First(item => item.CurrentBlitzData == blitz);
        Assert.Equal(Ui.Text("Homescreen.Blitz.CurrentMilestone", 1), tile.CurrentMilestoneText.Text);

        bool registered = false;
        BlitzManager.Instance.Register(blitz, _ => registered = true);
        game.Until(() => registered);
        var last = blitz.MilestoneData[^1];
        BlitzManager.Instance.GetEventUserData(blitz)!.CurrentScore = last.Threshold + 5000;
        tile.SetBlitz(blitz, false);

        Assert.Equal(Ui.Text("Homescreen.Blitz.CurrentMilestone", last.Milestone), tile.CurrentMilestoneText.Text);
        Assert.Equal(100, tile.MilestoneProgressBar.CurrentValue);
        Assert.Equal($"{blitz.MilestoneData.Count}", tile.GameNotification.Text.Text);

        // The featured doctor's panel leads to the blitz shop.
        game.Click("FeatureCharacter/StoreButton");
        game.AwaitScreen(ScreenName.Shop);
    }

    [Fact]
    public void LeavingTheRewardsForHomeHidesTheListAndTheNextVisitBuildsItAnew()
    {
        using var server = new TestBackOffice();
        using var game = Home.Start(Account, new() { Server = server });
        // A round stays listed for three days once over, and rounds last a week: the next one to end is made over.
        var ending = BlitzManager.Instance.LiveBlitzEventsWithoutReferences.MinBy(blitz => blitz.EventData!.EndTime)!;
        game.SkipTime(ending.EventData!.EndTime - MorvexUtils.GetServerUTCDatetime() + TimeSpan.FromHours(1));
        game.Relaunch();
        game.Click("BlitzButton");
        game.AwaitScreen(ScreenName.Blitz);
        var list = (BlitzScreen)Home.Manager.GetScreenByName(ScreenName.Blitz)!;
        var over = game.FindAll<BlitzListItem>().First(item => item.CurrentBlitzData!.EventId == ending.EventId);
        Assert.True(over.CurrentBlitzData!.EventData?.State is { Completed: true });
        Assert.Equal(Ui.Text("Homescreen.BlitzRewards.ViewRewards"), over.Button.Text);
        game.Click(over.Button.Node);
        game.AwaitScreen(ScreenName.BlitzReward);
        Assert.True(list.IsVisible);

        // Back returns to the list as it was.
        var tiles = list.AllBlitzList;
        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.Blitz);
        Assert.Same(tiles, list.AllBlitzList);

        game.Click(over.Button.Node);
        game.AwaitScreen(ScreenName.BlitzReward);
        // What the top bar's home button asks of the frame, when the overlay leaves it in reach.
        Home.Manager.NavigationChanged(Home.Manager.GetScreenByName(ScreenName.BlitzReward), ScreenName.Main, 0);
        game.AwaitScreen(ScreenName.Main);
        game.Until(() => !list.IsVisible);
        Assert.False(list.isRewardWindowOpen);

        game.Click("BlitzButton");
        game.AwaitScreen(ScreenName.Blitz);
        Assert.NotSame(tiles, list.AllBlitzList);
        Assert.Equal(BlitzManager.Instance.LiveBlitzEvents.Count, list.AllBlitzList!.Count);
    }

    [Fact]
    public void AnOpponentsNameIsShownLiterally()
    {
        using var game = Home.Start(Account);
        var screen = game.OpenLiveRound();

        var opponent = GameManager.Instance.StageOptions!.BlitzOpponent![0];
        opponent.MetaDataState!.ProfileName = Markup;
        screen.OnBlitzOpponentsReady([opponent]);

        Assert.Equal(Markup, screen.OpponentName.PlainText);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void AFewEventsTilesShareTheWidthAndStandWithTheFeaturedDoctorInTheMiddle(int width, int height)
    {
        using var game = Home.Start(Account);
        game.Resize(width, height);
        game.Click("BlitzButton");
        game.AwaitScreen(ScreenName.Blitz);
        game.Step(2);
        var feature = Screen.RectOf(game.Find("FeatureCharacter"));
        var items = game.FindAll<BlitzListItem>().ToList();
        var tiles = items.Select(tile => Screen.RectOf(tile.Node)).OrderBy(tile => tile.Min.X);

        Assert.Equal(feature.Min.X, Screen.Rect.Max.X - tiles.Last().Max.X, 2);
        Assert.All(tiles, tile => Assert.InRange(tile.Width, feature.Width, tile.Height + 1));
        Assert.True(tiles.First().Min.X > feature.Max.X, "The tiles stand clear of the featured doctor.");
        // However wide its tile grows, a tile's button keeps its width, in the middle of the tile.
        foreach (var item in items)
        {
            var (tile, button) = (Screen.RectOf(item.Node), Screen.RectOf(item.Button.Node));
            Assert.Equal(BlitzScreenBuilder.ButtonWidth * Screen.ScaleFactor, button.Width, 1);
            Assert.Equal(tile.Center.X, button.Center.X, 1);
        }
    }

    // Side by side, each squad has half the width: a 4:3 window gives it height to spare, which a second row uses.
    [Fact]
    public void TheSquadsFacingOffStandTallerInTwoRowsOnA4By3Screen()
    {
        using var game = Home.Start(Account);
        game.OpenLiveRound();
        var formations = game.FindAll<SquadFormation>().ToList();
        Assert.Equal(2, formations.Count);
        float Tallest() => formations.Max(formation => Screen.RectOf(formation.Places[0]).Height) / Screen.Height;
        var wide = Tallest();
        Assert.All(formations, formation => Assert.False(formation.IsStaggered));

        game.Resize(1024, 768);
        game.Step(2);
        Assert.True(Tallest() > wide * 1.2f, $"{Tallest()} of the screen's height against {wide}");
        foreach (var formation in formations)
        {
            Assert.True(formation.IsStaggered);
            var room = Screen.RectOf(formation.Node);
            var places = formation.Places.Select(Screen.RectOf).ToList();
            Assert.All(places, place => Assert.True(room.Contains(place.Min) && room.Contains(place.Max), $"{place}"));
            // The front row stands lower on the screen, and is drawn over the row behind it.
            Assert.True(places[1].Min.Y < places[0].Min.Y, $"{places[1]} against {places[0]}");
            Assert.True(formation.Places[1].SiblingIndex > formation.Places[2].SiblingIndex);
        }

        game.Resize(1920, 1080);
        game.Step(2);
        Assert.Equal(wide, Tallest(), 3);
    }

    // Every figure stands whole in the window, and the two squads stand apart, whatever the window's shape and whichever
    // of the opponents on offer is shown.
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void TheSquadsFacingOffStandWholeInTheWindowWithAGapBetweenThem(int width, int height)
    {
        using var game = Home.Start(AccountSetup.Levelled, new GameOptions { Size = (width, height) });
        var screen = game.OpenLiveRound();
        var formations = game.FindAll<SquadFormation>().ToList();
        var offered = Math.Min(
            GameManager.Instance.StageOptions!.BlitzOpponent!.Count,
            BlitzOpponentSelectScreen.MostOpponentsShown
        );
        var faults = new List<string>();
        for (int shown = 0; shown < offered; shown++)
        {
            if (shown > 0)
            {
                game.Click(screen.NewOpponentTeamButton.Node);
                game.Wait(1);
            }
            List<Figure>[] sides = [];
            game.Until(
                () =>
                {
                    sides = [.. formations.Select(formation => formation.Node.GetAllInChildren<Figure>().ToList())];
                    return sides.All(side => side.Count > 0);
                },
                15,
                "both squads stand"
            );
            game.Wait(1);

            var drawn = sides.Select(side => side.Select(figure => (figure.Node.Name, figure.ScreenBounds))).ToList();
            foreach (var (name, bounds) in drawn.SelectMany(side => side))
                if (bounds.Min.X < 0 || bounds.Max.X > Screen.Width)
                    faults.Add($"{name} stands at {bounds}, out of the {width}x{height} window");
            var (ours, theirs) = (
                drawn[0].MaxBy(figure => figure.ScreenBounds.Max.X),
                drawn[1].MinBy(figure => figure.ScreenBounds.Min.X)
            );
            if (theirs.ScreenBounds.Min.X - ours.ScreenBounds.Max.X < SquadGap * Screen.ScaleFactor)
                faults.Add(
                    $"{ours.Name} ends at {ours.ScreenBounds.Max.X}, {theirs.Name} starts at {theirs.ScreenBounds.Min.X}"
                );
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    // The least room between the two squads' figures, in canvas units.
    private const float SquadGap = 48;
}
