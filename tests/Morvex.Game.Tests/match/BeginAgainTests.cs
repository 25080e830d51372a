namespace Morvex.Game.Tests;

/// <summary>The settings of a match that is settled: what the back office already holds is not played again.</summary>
public sealed class BeginAgainTests
{
    private static readonly string Yes = Ui.Text("Button.Yes").ToUpperInvariant();
    private static readonly string Continue = Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant();

    // A blitz result and an arena win go to the back office as the match ends, and the end panel's button starts the
    // way home, with the match still on the screen for a moment and its settings button within reach. A RESTART then
    // would begin again a match whose result is given, and the back office refuses a second result for it; a question
    // opened on the way home outlives the match scene, and is answered over home.
    [Theory]
    [InlineData("blitz", false)]
    [InlineData("arena", false)]
    [InlineData("campaign", false)]
    // An arena win is registered at once, and its panel comes a second later.
    [InlineData("arena", true)]
    public void ASettledMatchIsNotBegunAgainFromItsSettings(string mode, bool beforeThePanel)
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
        if (!beforeThePanel)
        {
            game.Until(() => game.ShowsText(Continue), 60);
            bool leaving = false;
            controller.OnStageFinish += () => leaving = true;
            game.ClickText(Continue);
            game.Until(() => leaving);
        }

        game.Click("ButtonMenu/SettingButton");
        game.Step(2);
        if (game.CanClick("RestartButton"))
        {
            game.Click("RestartButton");
            if (!beforeThePanel)
                game.WaitForScene(MorvexSceneManager.HomeScene);
            if (game.ShowsText(Yes))
                game.ClickText(Yes);
        }
        if (beforeThePanel)
        {
            game.Until(() => game.ShowsText(Continue), 10);
            game.ClickText(Continue);
        }

        game.WaitForScene(MorvexSceneManager.HomeScene);
        game.AwaitScreen(
            mode switch
            {
                "blitz" => ScreenName.Blitz,
                "arena" => ScreenName.Arena,
                _ => ScreenName.Campaign,
            }
        );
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
