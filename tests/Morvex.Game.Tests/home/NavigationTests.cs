/*
 * Walks a running game through its home screens and checks the current screen against the
 * manager's navigation history, which holds the screens left behind and not the one in view.
 * Forward moves lengthen that history, and Back or Escape step back through it. Other tests cover
 * what travels with navigation: the theme and match side, the settings panel and the top bar's
 * counters. Returns from a match are either staged with ReturnFromMatch, which only sets the stage
 * options and switches scene, or reached by launching and winning a real match.
 */
namespace Morvex.Game.Tests;

/// <summary>Moving between the home screens by their buttons and by Escape, and coming back from a match.</summary>
public sealed class NavigationTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every test begins with a
    /// fresh game on the main menu, and Dispose ends it.
    /// </summary>
    private readonly GameDriver game = Home.Start();

    public void Dispose() => game.Dispose();

    private static List<ScreenName> History => Home.Manager.HistoryOfNavigation;

    [Fact]
    public void TheHomeButtonLeavesTheHistoryAndBackUnwindsIt()
    {
        game.OpenCampaign("General Hospital");
        Assert.Equal([ScreenName.Main, ScreenName.CampaignList], History);

        game.Click("TopBar/HomeButton");
        game.AwaitScreen(ScreenName.Main);
        // The Home button counts as a forward move: it adds the campaign just left instead of
        // emptying the history.
        Assert.Equal([ScreenName.Main, ScreenName.CampaignList, ScreenName.Campaign], History);
        Assert.False(game.CanClick("TopBar/BackButton"));

        game.Click("CampaignButton");
        game.AwaitScreen(ScreenName.CampaignList);
        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.Main);
        // Opening the list and escaping from it cancel out, so the same three entries remain.
        // PreviousScreen names the screen left last, CampaignList, and not the last entry,
        // Campaign.
        Assert.Equal([ScreenName.Main, ScreenName.CampaignList, ScreenName.Campaign], History);
        Assert.Equal(ScreenName.CampaignList, Home.Manager.PreviousScreen);
    }

    [Fact]
    public void EscapeAndBackWalkToTheMainScreen()
    {
        game.OpenCampaign("General Hospital");
        Assert.Equal("General Hospital", game.TextOf("TopBar/ScreenName"));

        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.CampaignList);
        game.Click("TopBar/BackButton");
        game.AwaitScreen(ScreenName.Main);
        Assert.Empty(History);
        // The commander's canvas may still be fading in once the screen is current, so its full
        // opacity is waited for rather than asserted.
        game.Until(() => Home.Manager.CommanderCanvasGroup.Alpha == 1);
    }

    [Fact]
    public void AMatchEndingOnACampaignLeavesAWayBackThroughTheList()
    {
        game.ReturnFromMatch(ScreenName.Campaign);
        // The test never opened these two screens: coming back on a campaign puts them in the
        // history, so that Escape has a list and then a menu to return to.
        Assert.Equal([ScreenName.Main, ScreenName.CampaignList], History);

        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.CampaignList);
        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.Main);
    }

    // Training, the doctor, the roster: three quick taps on Back, each as soon as a player taps again, walk all three.
    [Fact]
    public void QuickTapsOnBackGoBackAScreenEach()
    {
        game.OpenTraining("EggheadGregg");
        Assert.Equal([ScreenName.Main, ScreenName.Doctors, ScreenName.Doctor], History);

        // Three entries and three taps 0.3 seconds apart: a tap swallowed during a transition
        // would leave the game short of the main menu.
        game.Tap(game.Find("TopBar/BackButton"), 3, interval: 0.3f);
        game.AwaitScreen(ScreenName.Main);
        Assert.Empty(History);
    }

    [Fact]
    public void BackFromAScreenWithNoHistoryGoesHome()
    {
        // A match that ends on a screen with nothing prepared before it, on a fresh start of the scene.
        History.Clear();
        game.ReturnFromMatch(ScreenName.CampaignList);
        // Unlike a return to a campaign, a return to the list prepares no history, so the Back
        // press below has nothing to step to and must fall back to the main menu.
        Assert.Empty(History);

        game.Click("TopBar/BackButton");
        game.AwaitScreen(ScreenName.Main);
    }

    [Fact]
    public void TheSideSwitchTurnsTheThemeAndTheNextMatchsSide()
    {
        // The same options object is read again after each switch, so the switch has to change it
        // in place for these assertions to hold.
        var options = GameManager.Instance.StageOptions!;
        Assert.Equal(StageMode.Cure, options.StageMode);

        game.Click("SideSwitch/KillButton");
        game.Until(() =>
            Theme.Instance!.SelectedTheme == ThemeType.Kill && Home.Manager.CurrentScreen == ScreenName.Main
        );
        Assert.Equal((StageMode.Kill, StageId.KillStageTest), (options.StageMode, options.StageId));
        // Switching sides shows the main screen anew, and the main screen that was left is
        // recorded like any other.
        Assert.Equal([ScreenName.Main], History);
        game.AwaitScreen(ScreenName.Main);
        Assert.Equal(Theme.Generic_Theme.Kill[0].Color, Home.Manager.Commander.Bar.CurrentColor("Fill"));

        // The side in play is not switched to again.
        game.Click("SideSwitch/KillButton");
        // Pressing the side already chosen gives nothing to wait for, so a few steps pass before
        // the theme is checked for staying put.
        game.Step(5);
        Assert.Equal(ThemeType.Kill, Theme.Instance!.SelectedTheme);

        game.Click("SideSwitch/CureButton");
        game.Until(() => Theme.Instance!.SelectedTheme == ThemeType.Cure);
        Assert.Equal((StageMode.Cure, StageId.CureStageTest), (options.StageMode, options.StageId));
        Assert.Equal(Look.Player, Home.Manager.Commander.Bar.CurrentColor("Fill"));
    }

    [Fact]
    public void AMatchIsPlayedInCureAndHomeComesBackInTheSideThePlayerChose()
    {
        game.Click("SideSwitch/KillButton");
        game.Until(() => !Theme.IsCure && Home.Manager.CurrentScreen == ScreenName.Main);

        game.OpenCampaign("General Hospital");
        game.Click("FightButton");
        game.AwaitScreen(ScreenName.CampaignSquadSelector);
        game.Until(() => game.CanClick("ReadyButton"));
        game.Click("ReadyButton");
        game.WaitForScene(MorvexSceneManager.MatchScene);
        game.Until(() => MatchGame.Controller.StageTurnManager?.CurrentTurnBasedObject is not null, 30);
        // The theme is Cure during the match although Kill was chosen; the choice shows again in
        // the theme and the stage mode once home is back.
        Assert.True(Theme.IsCure);
        MatchGame.WinAtOnce(game);

        game.Until(() => !Theme.IsCure);
        Assert.Equal(StageMode.Kill, GameManager.Instance.StageOptions!.StageMode);
        // The win leads back to a home screen other than the menu, so the side buttons are reached
        // through Home.
        game.Click("TopBar/HomeButton");
        game.AwaitScreen(ScreenName.Main);
        Assert.True(MainScreen.Instance!.KillButton.IsSelected);
    }

    [Fact]
    public void TheSettingsButtonOpensTheSettingsOverTheMainMenu()
    {
        game.Click("TopBar/SettingsButton");
        game.Until(() => game.Shows("PanelGeneralSettings"));
        Assert.False(game.Shows("PanelMatch"));
        // The settings lie over the menu as a panel and are no navigation target, so the current
        // screen does not change.
        Assert.Equal(ScreenName.Main, Home.Manager.CurrentScreen);
    }

    [Fact]
    public void TheTopBarCountsWhatTheScreenSpends()
    {
        string[] Counters() =>
            [
                .. Home
                    .Manager.AllConsumableOnTopBar.Where(counter => counter.Node.IsActive)
                    .Select(counter => $"{counter.ConsumableType}"),
            ];
        Assert.Equal(["Energy", "Gold", "Gems"], Counters());

        game.Click("DoctorButton");
        game.AwaitScreen(ScreenName.Doctors);
        // The shop type counts only together with the screen: the same call empties the bar on the
        // roster and brings up the arena's currencies in the shop.
        Home.Manager.SetTopBarConsumable(ShopType.Arena);
        Assert.Empty(Counters());

        game.Click("TopBar/HomeButton");
        game.AwaitScreen(ScreenName.Main);
        game.Click("ShopButton");
        game.AwaitScreen(ScreenName.Shop);
        Home.Manager.SetTopBarConsumable(ShopType.Arena);
        Assert.Equal(["ArenaTokens", "ArenaCredits", "Gems"], Counters());

        // Their pictures are the arena's own: resting the pointer on one names it.
        var tokens = Home.Manager.AllConsumableOnTopBar.Single(counter =>
            counter.ConsumableType == ConsumableType.ArenaTokens
        );
        game.Hover(tokens.Node);
        game.Until(() => game.ShowsText("Arena Tokens"), 2);
    }
}
