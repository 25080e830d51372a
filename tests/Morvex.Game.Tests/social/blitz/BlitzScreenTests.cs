namespace Morvex.Game.Tests;

/// <summary>The blitz list's tiles, the reward overlay above it, and how other players' names are shown.</summary>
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
        using var game = Home.Start(Account);
        game.Click("BlitzButton");
        game.AwaitScreen(ScreenName.Blitz);
        var list = (BlitzScreen)Home.Manager.GetScreenByName(ScreenName.Blitz)!;
        var over = game.FindAll<BlitzListItem>()
            .First(item => item.CurrentBlitzData!.EventData?.State is { Completed: true });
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
        game.Click("BlitzButton");
        game.AwaitScreen(ScreenName.Blitz);
        var blitz = BlitzManager.Instance.LiveBlitzEventsWithoutReferences.First();
        game.Click(game.FindAll<BlitzListItem>().First(item => item.CurrentBlitzData == blitz).Button.Node);
        game.AwaitScreen(ScreenName.BlitzOpponentSelect);
        game.Until(() => game.CanClick("BattleButton"), 15);
        var screen = (BlitzOpponentSelectScreen)Home.Manager.GetScreenByName(ScreenName.BlitzOpponentSelect)!;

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
        var tiles = game.FindAll<BlitzListItem>().Select(tile => Screen.RectOf(tile.Node)).OrderBy(tile => tile.Min.X);

        Assert.Equal(feature.Min.X, Screen.Rect.Max.X - tiles.Last().Max.X, 2);
        Assert.All(tiles, tile => Assert.InRange(tile.Width, feature.Width, tile.Height + 1));
        Assert.True(tiles.First().Min.X > feature.Max.X, "The tiles stand clear of the featured doctor.");
    }
}
