/*
 * Runs the main menu in a started game to check three things: which tiles the commander's level
 * unlocks, that the offer slot opens and closes over the menu, and that the doctors' figures
 * rescale with the window. Each test starts its own game through Home.Start, so the menu is
 * current and clickable before anything is read from MainScreen.Instance.
 */
namespace Morvex.Game.Tests;

/// <summary>The main menu's tiles that open with the commander's level.</summary>
public sealed class MainScreenTests
{
    /// <summary>
    /// Levels 5, 7 and 8 give both tiles locked, only challenges locked, and neither locked. The
    /// click lands on the events tile at 5 and on the challenges tile at 7 and 8, so just the last
    /// leaves the main menu.
    /// </summary>
    [Theory]
    [InlineData(5, true, true)]
    [InlineData(7, true, false)]
    [InlineData(8, false, false)]
    public void ChallengesAndEventsOpenWithTheCommandersLevel(int level, bool challengesLocked, bool eventsLocked)
    {
        using var game = Home.Start(Home.Player(level, won: "1.1.4"));
        var main = MainScreen.Instance!;
        var challenges = main.ChallengesButton.Node.Require<MainScreenItem>();
        var events = main.EventsButton.Node.Require<MainScreenItem>();
        Assert.Equal((challengesLocked, eventsLocked), (challenges.IsLocked, events.IsLocked));
        if (challengesLocked)
            Assert.Equal("Unlocks at level 8", challenges.LockedText.Text);

        // A locked tile takes the click and does nothing with it.
        game.Click(eventsLocked ? main.EventsButton.Node : main.ChallengesButton.Node);
        // A locked tile gives no change to wait for, so a fixed number of steps lets any
        // navigation happen first.
        game.Step(5);
        Assert.Equal(
            eventsLocked || challengesLocked ? ScreenName.Main : ScreenName.Challenge,
            Home.Manager.CurrentScreen
        );
    }

    [Fact]
    public void TheOfferSlotOpensItsOfferAndClosesAgain()
    {
        using var game = Home.Start();
        var offer = MainScreen.Instance!.Offer1Slot.ShopOffer!;
        game.Click("Offer1SlotButton");
        game.Until(() => game.ShowsText(Ui.Text(offer.DescResourceKey)));
        Assert.True(game.Shows("BuyButton"));

        game.Press(Key.Escape);
        game.Until(() => !game.ShowsText(Ui.Text(offer.DescResourceKey)));
        Assert.Equal(ScreenName.Main, Home.Manager.CurrentScreen);
    }

    [Fact]
    public void TheDoctorsInTheDoctorsTileStandTallerWhenANarrowerWindowMakesTheTileTaller()
    {
        using var game = Home.Start();
        var middle = MainScreen.Instance!.DoctorFigures.Places[1];
        game.Until(() => middle.GetInChildren<Figure>() is not null);
        var figure = middle.GetInChildren<Figure>()!.Node;
        float wide = figure.LocalScale.X;

        // By as much as leaves the two beside the one in front in view: the tile is no wider.
        game.Resize(1024, 768);
        game.Step(2);
        Assert.True(figure.LocalScale.X > wide * 1.08f, $"{figure.LocalScale.X} against {wide}");

        game.Resize(1920, 1080);
        game.Step(2);
        // Returning to the wide size must restore the starting scale to three decimals, so scaling
        // may not build up from one resize to the next.
        Assert.Equal(wide, figure.LocalScale.X, 3);
    }
}
