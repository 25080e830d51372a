namespace Morvex.Game.Tests;

/// <summary>The ways into a blitz round's screens.</summary>
internal static class BlitzRounds
{
    /// <summary>Opens the live round's opponent screen from the main menu and waits until its Battle button takes a tap.</summary>
    public static BlitzOpponentSelectScreen OpenLiveRound(this GameDriver game)
    {
        game.Click("BlitzButton");
        game.AwaitScreen(ScreenName.Blitz);
        var live = BlitzManager.Instance.LiveBlitzEventsWithoutReferences.First();
        game.Click(game.FindAll<BlitzListItem>().First(item => item.CurrentBlitzData == live).Button.Node);
        game.AwaitScreen(ScreenName.BlitzOpponentSelect);
        game.Until(() => game.CanClick("BattleButton"), 15);
        return (BlitzOpponentSelectScreen)Home.Manager.GetScreenByName(ScreenName.BlitzOpponentSelect)!;
    }

    /// <summary>Opens the live round's milestones through its opponent screen.</summary>
    public static BlitzRewardScreen OpenLiveMilestones(this GameDriver game)
    {
        game.OpenLiveRound();
        game.Click("RewardsButton");
        game.AwaitScreen(ScreenName.BlitzReward);
        return game.Find<BlitzRewardScreen>();
    }
}
