/*
 * Drives a started game to the main menu and checks when an offer pops up, with the BuyButton as
 * the sign that one is on screen. DueOffers gives the order in which offers are expected, Backdate
 * moves an offer's LastTimeShown into the past in place of a real wait, and Revisit leaves the
 * menu and comes back so that it appears again. Backdate needs a state entry for the offer, so it
 * has to follow that offer's first showing.
 */
using zudeviduduvoze.commonscripts.tutorials;
using zudeviduduvoze.morvex.stage.ui.tutorial;
using zudeviduduvoze.morvex.tutorials;

namespace Morvex.Game.Tests;

/// <summary>The offer that the main menu pops up when it appears, at most once in a cool-down and never in a tutorial.</summary>
public sealed class OfferPopupTests
{
    private static readonly GameOptions WithPopups = new() { OfferPopups = true };

    [Fact]
    public void TheMenuPopsTheFirstDueOfferAndWaitsOutTheCoolDownBeforeTheNext()
    {
        using var game = GameDriver.Start(Home.Player(level: 9, won: "1.1.4"), WithPopups);
        game.AwaitScreen(ScreenName.Main);
        // Sorted by ascending priority, so due[0] is expected now and due[1] after the cool-down.
        var due = DueOffers();
        Assert.True(due.Count >= 2, "The shop must have two offers that pop up.");

        game.Until(() => game.ShowsText(Ui.Text(due[0].TitleResourceKey)) && game.Shows("BuyButton"));
        Assert.True(ServerClock.DeviceUtcNow - due[0].LastTimeShown < TimeSpan.FromMinutes(1));
        game.Press(Key.Escape);
        game.Until(() => !game.Shows("BuyButton"));

        // Fourteen minutes on, the menu keeps its peace; sixteen minutes on, the next offer by priority pops up.
        Backdate(due[0], minutes: 14);
        // Changing the time alone shows nothing; the menu has to appear again before it looks for
        // an offer.
        Revisit(game);
        game.Wait(1);
        Assert.False(game.Shows("BuyButton"));

        // The last offer shown is still due[0], so its time is the one to move. The cool-down ends
        // between 14 and 16 minutes, and due[1] is expected rather than due[0] a second time.
        Backdate(due[0], minutes: 16);
        Revisit(game);
        game.Until(() => game.ShowsText(Ui.Text(due[1].TitleResourceKey)) && game.Shows("BuyButton"));
        Assert.True(ServerClock.DeviceUtcNow - due[1].LastTimeShown < TimeSpan.FromMinutes(1));
    }

    // Back on the menu, the player heads for the inbox at once: an offer popping up on the way would take the tap.
    [Fact]
    public void AnOfferWaitsForAStillPointerAndATapMeantForTheMenuReachesIt()
    {
        using var game = GameDriver.Start(Home.Player(level: 9, won: "1.1.4"), WithPopups);
        var due = DueOffers();
        game.Until(() => game.Shows("BuyButton"));
        game.Press(Key.Escape);
        game.Until(() => !game.Shows("BuyButton"));
        // With the cool-down over, an offer is due on the return; without this, its absence at the
        // end would prove nothing.
        Backdate(due[0], minutes: 16);
        // ToList copies the times now. A lazy query would be read only at the final comparison and
        // would match itself.
        var shown = GameData.Current.OfferDataState.AllOffersState.Select(entry => entry.LastTimeShown).ToList();

        game.Click("DoctorButton");
        game.AwaitScreen(ScreenName.Doctors);
        game.Press(Key.Escape);
        var inbox = Screen.RectOf(game.Find("MainScreen/InboxButton")).Center;
        // The pointer covers 600 by 300 in 60 steps of 10 by 5, so it is never still on the way
        // and ends exactly on the button.
        var from = inbox + new Vector2(600, 300);
        for (int step = 1; step <= 60; step++)
            game.MovePointer(Vector2.Lerp(from, inbox, step / 60f));
        game.ClickAt(inbox);
        game.AwaitScreen(ScreenName.Inbox);
        game.Wait(1);
        Assert.False(game.Shows("BuyButton"));
        Assert.Equal(shown, GameData.Current.OfferDataState.AllOffersState.Select(entry => entry.LastTimeShown));
    }

    [Fact]
    public void APoppedUpOfferCountsDownTheTimeItHasLeft()
    {
        using var game = GameDriver.Start(Home.Player(level: 9, won: "1.1.4"));
        game.AwaitScreen(ScreenName.Main);
        var now = MorvexUtils.GetServerUTCDatetime();
        // Throws if no active offer ends within 30 days, as there would be no near end to count
        // down to.
        var ending = ShopOffer.GetActiveOffers(now).First(offer => offer.EndTime - now < TimeSpan.FromDays(30));

        game.Find<MainScreen>().ShowOfferPanel(ending);
        game.Until(() => game.Shows("BuyButton"));
        var left = ending.EndTime - MorvexUtils.GetServerUTCDatetime();
        ShowsTimeLeft(left);
        // More than a minute, because the text leaves out seconds: a shorter wait could leave it
        // unchanged.
        game.Wait(61);
        ShowsTimeLeft(left - TimeSpan.FromSeconds(61));

        // The countdown ticks whole seconds, so the text may lag the time left by up to one.
        void ShowsTimeLeft(TimeSpan left) =>
            Assert.Contains(
                game.TextOf("ExpireInTextValue"),
                new[] { -1, 0, 1 }.Select(seconds => Countdown(left + TimeSpan.FromSeconds(seconds)))
            );

        // Uses the game's own formatter and texts, so the expected words follow the language. The
        // three candidates a second apart matter at the edge of a minute, where a neighbouring
        // second can read differently.
        static string Countdown(TimeSpan left) =>
            StringUtils.GetDateFormatted(
                left,
                Ui.Text("Homescreen.Meta.Timestring.Days"),
                Ui.Text("Homescreen.Meta.Timestring.Hours"),
                Ui.Text("Homescreen.Meta.Timestring.Minutes"),
                showSec: false,
                showHourMinimum: true,
                showMinuteOnDays: false
            );
    }

    [Fact]
    public void ACommanderLevelUpIsCelebratedFirstAndTheOfferWaitsForAnotherVisit()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Level = 3,
                Balances = new() { ["PlayerXp"] = 750 },
            },
            WithPopups
        );
        game.Until(() => game.ShowsText("Commander level 4"));
        // A second look after a pause shows that the celebration stays up and no offer replaces
        // it.
        game.Wait(1);
        Assert.True(game.ShowsText("Commander level 4"));
        Assert.False(game.Shows("BuyButton"));
        // No entry means that no offer was marked as shown, so none has used up its turn.
        Assert.Empty(GameData.Current.OfferDataState.AllOffersState);
    }

    [Fact]
    public void NoOfferPopsUpWhileAHomeTutorialRuns()
    {
        using var game = Home.Start();
        var manager = TutorialManager.Instance!;
        var script = new WaitingScript();
        // First in the list, so that it is met before the other tutorials.
        manager.AllTutorials.Insert(0, script);
        // Emptied so that any entry found at the end must come from the return to the menu.
        GameData.Current.OfferDataState.AllOffersState.Clear();

        game.ReturnFromMatch(ScreenName.Main);
        // Proves that the tutorial really runs; otherwise the missing offer could have another
        // cause.
        Assert.Same(script, manager.CurrentTutorial);
        game.Wait(1);
        manager.AllTutorials.Remove(script);

        Assert.Empty(GameData.Current.OfferDataState.AllOffersState);
        Assert.False(game.Shows("BuyButton"));
    }

    private static List<ShopOffer> DueOffers() =>
        [
            .. ShopOffer
                .GetActiveOffers(MorvexUtils.GetServerUTCDatetime())
                .Where(offer => offer.ShowPopupEveryHours > 0)
                .OrderBy(offer => offer.Priority),
        ];

    /// <summary>
    /// Single throws when the offer has no entry yet, or more than one.
    /// </summary>
    private static void Backdate(ShopOffer offer, int minutes) =>
        GameData
            .Current.OfferDataState.AllOffersState.Single(entry => entry.OfferId == offer.InternalId)
            .LastTimeShown = ServerClock.DeviceUtcNow - TimeSpan.FromMinutes(minutes);

    private static void Revisit(GameDriver game)
    {
        game.Click("DoctorButton");
        game.AwaitScreen(ScreenName.Doctors);
        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.Main);
    }

    /// <summary>A home tutorial that starts with the home scene and then waits.</summary>
    private sealed class WaitingScript : TutorialBase, ITutorial
    {
        public string TutorialId => "HS1";

        /// <summary>
        /// An empty tutorial without steps, also kept in the inherited field; nothing in this class
        /// ends it.
        /// </summary>
        public Tutorial CreateTutorial(List<TutorialObject> tutorialObjects) => tutorial = new Tutorial();

        public bool CheckTrigger(TutorialTrigger trigger) => trigger == TutorialTrigger.StartHomescreen;
    }
}
