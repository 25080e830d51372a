/*
 * Walks one account through the home, campaign, challenge, event and objective screens by clicking
 * as a player would, then starts a second account to catch the level-up message. Some screens are
 * pictured again in the Kill theme, set either by the side switch or directly on Theme. The theme
 * is put back to Cure after each of these, since it would otherwise carry over into the pictures
 * that follow. The steps form one chain: a click works only if the step before it left the right
 * screen open.
 */
using zudeviduduvoze.morvex.themes;

namespace Morvex.Harness;

/// <summary>The home screens, for a player part-way through the game, in both themes.</summary>
internal sealed class HomeTour : ITourStop
{
    public string Name => "home";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(AccountSetup.AtLevel(12, "1.1.4"));
        // Waits until the button can be clicked, not merely until it exists, so nothing still
        // covers the main screen.
        game.Until(() => game.CanClick("MainScreen/Menu/Content/CampaignButton"));
        game.Wait(1);
        tour.Shot("main");
        game.Click("SideSwitch/KillButton");
        game.Wait(1);
        tour.Shot("main-kill");
        game.Click("SideSwitch/CureButton");
        game.Wait(1);
        game.Click("Offer1SlotButton");
        game.Wait(1);
        tour.Shot("offer");
        // Closes the offer by key; the campaign button is needed next.
        game.Press(Key.Escape);
        game.Wait(1);

        game.Click("CampaignButton/PlayButton");
        game.Wait(1);
        tour.Shot("campaigns");
        game.Click("CampaignListScreen/GoButton");
        game.Wait(1.5f);
        tour.Shot("campaign");
        // Sets the theme directly, without leaving the campaign screen to reach the switch on the
        // main one.
        Theme.Instance!.SelectedTheme = ThemeType.Kill;
        game.Wait(0.5f);
        tour.Shot("campaign-kill");
        Theme.Instance.SelectedTheme = ThemeType.Cure;
        game.Wait(0.5f);
        game.Click("CampaignScreen/Mission4");
        game.Click("CampaignScreen/AutoWin");
        game.Wait(1);
        tour.Shot("autowin");
        // The auto-win panel has to go before the fight button is used to reach the squad screen.
        game.Click("AutoWinPanel/CloseButton");
        game.Click("FightButton");
        game.Wait(1);
        tour.Shot("squad");
        Theme.Instance.SelectedTheme = ThemeType.Kill;
        game.Wait(0.5f);
        tour.Shot("squad-kill");
        Theme.Instance.SelectedTheme = ThemeType.Cure;
        game.Wait(0.5f);

        // Challenges, events and objectives all start from the main screen, so the tour returns
        // there before each.
        game.Click("TopBar/HomeButton");
        game.Wait(1);
        game.Click("ChallengesButton");
        game.Wait(1);
        tour.Shot("challenges");
        game.Click("ChallengeScreen/NavigateButton");
        game.Wait(1);
        tour.Shot("challenge");
        game.Click("TopBar/HomeButton");
        game.Wait(1);
        game.Click("EventsButton");
        game.Wait(1);
        tour.Shot("events");
        // The challenge and event screens both have a NavigateButton, and the screen's name in the
        // path tells them apart.
        game.Click("EventScreen/NavigateButton");
        game.Wait(1);
        tour.Shot("event");
        game.Click("TopBar/HomeButton");
        game.Wait(1);
        game.Click("DailyObjectiveButton");
        game.Wait(1);
        tour.Shot("objectives");

        // Where to find a doctor's shards, among them missions won with three medals.
        FindScreen.Instance.SetFindItem(Consumable.Require("Kathy-Shard"), 25);
        var manager = HomescreenManager.Instance!;
        // The item is set before this call, so the screen has its subject when it opens.
        // Navigation is called directly here instead of through a button.
        manager.NavigationChanged(manager.GetScreenByName(manager.CurrentScreen), ScreenName.Find, 0);
        game.Wait(1);
        tour.Shot("find-won");

        // A new game replaces the first one in the same variable. The account begins at level 3
        // with 750 PlayerXp, and the wait for "Commander level 4" confirms that this was enough to
        // raise it.
        game = tour.StartGame(AccountSetup.AtLevel(3) with { Balances = new() { ["PlayerXp"] = 750 } });
        game.Until(() => game.ShowsText("Commander level 4"));
        game.Wait(1);
        tour.Shot("levelup");
    }
}
