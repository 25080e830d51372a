using System.Globalization;

namespace Morvex.Game.Tests;

/// <summary>A level-30 commander with a seasoned squad, and the ways into the arena's screens.</summary>
internal static class Arena
{
    public static AccountSetup Player(int tokens = 5, int gems = 0) =>
        Home.Player(level: 30, won: "1.1.4") with
        {
            Doctors =
            [
                new("GloriaCross", Level: 60, GearTier: 3),
                new("EggheadGregg", Level: 60, GearTier: 3),
                new("DrLewis", Level: 60, GearTier: 3),
            ],
            Balances = new() { ["ArenaTokens"] = tokens, ["Gems"] = gems },
            Squads = new() { ["ArenaOffense"] = ["GloriaCross", "EggheadGregg", "DrLewis"] },
        };

    /// <summary>Opens the hub from the main menu and waits for the back office to have placed the player.</summary>
    public static ArenaScreen OpenHub(this GameDriver game)
    {
        game.Click("ArenaButton");
        game.AwaitScreen(ScreenName.Arena);
        game.Until(() => ArenaInfo.Instance.CurrentRank != ArenaInfo.DEFAULT_RANK_VALUE, 10, "the player is ranked");
        var hub = (ArenaScreen)Home.Manager.GetScreenByName(ScreenName.Arena)!;
        game.Until(() => hub.MyRank.Text == ArenaInfo.Instance.CurrentRank.ToString(CultureInfo.CurrentCulture));
        return hub;
    }

    /// <summary>Opens the opponent list from the hub and waits for its rows.</summary>
    public static ArenaOpponentSelectScreen OpenOpponents(this GameDriver game)
    {
        game.Until(() => game.CanClick("ArenaScreen/Body/Side/Buttons/StartButton"));
        game.Click("ArenaScreen/Body/Side/Buttons/StartButton");
        game.AwaitScreen(ScreenName.ArenaOpponentSelect);
        var list = (ArenaOpponentSelectScreen)Home.Manager.GetScreenByName(ScreenName.ArenaOpponentSelect)!;
        game.Until(() => list.ArenaOpponentListItemList.Any(row => row.Node.IsActive), 10, "opponents are shown");
        return list;
    }

    /// <summary>Ends the arena match that is shown in a win, and goes back to the hub.</summary>
    public static void WinAndReturn(this GameDriver game)
    {
        MatchGame.WinAtOnce(game);
        game.AwaitScreen(ScreenName.Arena);
    }

    public static IEnumerable<ArenaOpponentListItem> Shown(this ArenaOpponentSelectScreen list) =>
        list.ArenaOpponentListItemList.Where(row => row.Node.IsActive);
}
