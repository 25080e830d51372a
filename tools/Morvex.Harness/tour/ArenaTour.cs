namespace Morvex.Harness;

/// <summary>The arena for a level-30 commander: hub, squads, opponents in each of their states, payout table and board.</summary>
internal sealed class ArenaTour : ITourStop
{
    public string Name => "arena";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(
            AccountSetup.PastTutorials with
            {
                Level = 30,
                Doctors =
                [
                    new("GloriaCross", Level: 40),
                    new("EggheadGregg", Level: 38),
                    new("DrLewis", Level: 35),
                    new("Kathy", Level: 30),
                ],
                Balances = new() { ["ArenaTokens"] = 3, ["Gems"] = 600 },
                Squads = new() { ["ArenaOffense"] = ["GloriaCross", "EggheadGregg", "DrLewis"] },
            }
        );
        // The places just above a newcomer, held by people who write their names in other scripts, or in markup.
        game.Server.NameRivals(
            new()
            {
                [Morvex.BackOffice.Rivals.Count - 1] = "王小明 <b>医生</b>",
                [Morvex.BackOffice.Rivals.Count - 2] = "Анна Котова",
                [Morvex.BackOffice.Rivals.Count - 3] = "ليلى حداد",
                [Morvex.BackOffice.Rivals.Count - 4] = "Dr. <i>Who</i> & Co.",
            }
        );
        // Shown as the holder of the first place until the back office has placed the player.
        ArenaInfo.Instance.CurrentRank = 1;
        game.Click("MainScreen/Menu/Content/ArenaButton");
        game.Wait(0.8f);
        tour.Shot("first-place");
        game.Until(() => ArenaInfo.Instance.CurrentRank > 1, 10, "the player is ranked");
        game.Wait(3);
        tour.Shot("hub");
        // The arena's counters have pictures of their own, and name themselves under the pointer.
        game.Hover("TopBar/ConsumableArenaTokens");
        game.Wait(0.8f);
        tour.Shot("counter-name");
        game.Hover("ArenaScreen/Body");
        game.Wait(0.3f);

        Glance("ArenaScreen/Body/Side/Buttons/SetDefenseButton", "defence");
        Search("ArenaScreen/Body/Side/Buttons/StartButton", "opponents");
        Glance("ArenaOpponentListItem1/Button", "attack");

        game.Player.InternalDataState.LastArenaMatch = MorvexUtils.GetServerUTCDatetime().AddMinutes(-4);
        Search("ArenaOpponentSelectScreen/Body/StartButton", "waiting");

        game.Player.Consumables.SetConsumableAmount(Consumable.Require("ArenaTokens"), 0);
        Search("ArenaOpponentSelectScreen/Body/StartButton", "no-tokens");

        // What a search that found nobody leaves, as the first place sees it.
        (
            (ArenaOpponentSelectScreen)HomescreenManager.Instance!.GetScreenByName(ScreenName.ArenaOpponentSelect)!
        ).OnArenaOpponentsLoaded(null);
        game.Wait(0.5f);
        tour.Shot("no-opponents");
        game.Player.Consumables.SetConsumableAmount(Consumable.Require("ArenaTokens"), 3);
        game.Press(Key.Escape);
        game.Wait(1);

        Glance("ArenaScreen/Body/Side/Buttons/RewardsButton", "rewards");

        game.Click("ArenaScreen/Body/Side/Buttons/RankingButton");
        game.Until(() => game.Shows("ArenaRankListItem"), 10, "the board is read");
        game.Wait(1.5f);
        tour.Shot("ranking");

        // Opens a panel, takes its picture, and goes back.
        void Glance(string button, string shot)
        {
            game.Click(button);
            game.Wait(1.5f);
            tour.Shot(shot);
            game.Press(Key.Escape);
            game.Wait(1);
        }

        // Asks for opponents, and takes a picture of what comes back.
        void Search(string button, string shot)
        {
            game.Click(button);
            game.Until(() => game.Shows("ArenaOpponentListItem1"), 10, "opponents are shown");
            game.Wait(1);
            tour.Shot(shot);
        }
    }
}
