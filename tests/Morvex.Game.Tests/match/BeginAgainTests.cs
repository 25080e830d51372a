namespace Morvex.Game.Tests;

/// <summary>The settings once a match is on its way home: what the back office already holds is not played again.</summary>
public sealed class BeginAgainTests
{
    private static readonly string Yes = Ui.Text("Button.Yes").ToUpperInvariant();
    private static readonly string Continue = Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant();

    // The end panel's button starts the way home, and for a moment the match is still on the screen with its settings
    // button. A RESTART question opened then outlives the match scene; answered over home, it would begin again a match
    // whose result is given, and the back office refuses a second result for it.
    [Theory]
    [InlineData("blitz", ScreenName.Blitz)]
    [InlineData("arena", ScreenName.Arena)]
    [InlineData("campaign", ScreenName.Campaign)]
    public void ARestartAskedOnTheWayHomeLeavesTheMatchEnded(string mode, ScreenName home)
    {
        using var game = Begin(mode);
        var controller = MatchGame.Controller;
        game.Until(() => game.CanClick("ButtonMenu/SettingButton"), 30);
        if (mode == "blitz")
        {
            game.Click("ButtonMenu/SettingButton");
            game.Click("MainMenu");
            game.ClickText(Yes);
        }
        else
        {
            controller.UserWon = true;
            controller.StageOver();
        }
        game.Until(() => game.ShowsText(Continue), 60);
        bool leaving = false;
        controller.OnStageFinish += () => leaving = true;
        game.ClickText(Continue);
        game.Until(() => leaving);

        game.Click("ButtonMenu/SettingButton");
        game.Step(2);
        if (game.CanClick("RestartButton"))
        {
            game.Click("RestartButton");
            // The question outlives the match scene: it is answered over home.
            game.WaitForScene(MorvexSceneManager.HomeScene);
            if (game.ShowsText(Yes))
                game.ClickText(Yes);
        }

        game.WaitForScene(MorvexSceneManager.HomeScene);
        game.AwaitScreen(home);
        game.Wait(2);
        Assert.Equal(MorvexSceneManager.HomeScene, game.Scene);
        Assert.Null(GameManager.Instance.UnavailableReason);
    }

    private static GameDriver Begin(string mode)
    {
        switch (mode)
        {
            case "blitz":
            {
                var game = Home.Start(
                    Home.Player(level: 14, won: "1.1.4") with
                    {
                        Doctors = [new("GloriaCross", Level: 40), new("EggheadGregg", Level: 40)],
                    }
                );
                game.Click("BlitzButton");
                game.AwaitScreen(ScreenName.Blitz);
                var live = BlitzManager.Instance.LiveBlitzEventsWithoutReferences.First();
                game.Click(game.FindAll<BlitzListItem>().First(item => item.CurrentBlitzData == live).Button.Node);
                game.AwaitScreen(ScreenName.BlitzOpponentSelect);
                game.Click("BattleButton", 15);
                game.WaitForScene(MorvexSceneManager.MatchScene);
                return game;
            }
            case "arena":
            {
                var game = Home.Start(Arena.Player());
                game.OpenHub();
                game.Click(game.OpenOpponents().Shown().First().Button.Node);
                game.AwaitScreen(ScreenName.ArenaOffenseSquad);
                game.Click("ArenaOffenseSquadScreen/ReadyButton");
                game.WaitForScene(MorvexSceneManager.MatchScene);
                return game;
            }
            default:
            {
                var game = Home.Start();
                game.OpenCampaign("General Hospital");
                game.Click("FightButton");
                game.AwaitScreen(ScreenName.CampaignSquadSelector);
                game.Click("ReadyButton");
                game.WaitForScene(MorvexSceneManager.MatchScene);
                return game;
            }
        }
    }
}
