namespace Morvex.Game.Tests;

/// <summary>
/// A match that is over is not begun again: not one given up, which counts as a defeat, nor one whose result the back
/// office holds or whose way home has begun.
/// </summary>
public sealed class BeginAgainTests
{
    private static readonly string Yes = Ui.Text("Button.Yes").ToUpperInvariant();
    private static readonly string Continue = Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant();

    // The player gives the match up and, before its end panel, asks at once for a restart: the match must stay lost.
    // An arena loss sends nothing to the back office, so a match begun again there would be played a second time on
    // one ticket, and could be won. (A blitz result's panel comes with the back office's reply, which the test office
    // gives in the next frame, before any click.)
    [Theory]
    [InlineData("arena")]
    [InlineData("campaign")]
    public void AMatchGivenUpStaysLostWhenARestartIsAskedAtOnce(string mode)
    {
        using var game = Begin(mode);
        var controller = MatchGame.Controller;
        // The ticket is paid as the match starts.
        var (tokens, rank) = (game.Balance("ArenaTokens"), ArenaInfo.Instance.CurrentRank);
        game.Until(() => game.CanClick("ButtonMenu/SettingButton"), 30);
        var begun = 0;
        controller.OnStageReady += () => begun++;
        long gaveUpAt = 0;
        SettingsPanel.Instance.OnQuitStage += () => gaveUpAt = Time.Frame;

        game.Click("ButtonMenu/SettingButton");
        game.Click("MainMenu");
        game.ClickText(Yes);
        game.Click("ButtonMenu/SettingButton");
        Assert.InRange(Time.Frame - gaveUpAt, 1, (int)(0.1f / Host.FrameSeconds));
        game.Step(2);
        if (game.CanClick("RestartButton"))
        {
            game.Click("RestartButton");
            game.ClickText(Yes);
        }

        game.Until(() => game.ShowsText(Continue), 30);
        Assert.True(game.ShowsText(DefeatTitle(mode)));
        Assert.Equal(0, begun);
        game.ClickText(Continue);
        game.WaitForScene(MorvexSceneManager.HomeScene);
        game.AwaitScreen(ReturnScreen(mode));
        Assert.Equal(0, begun);
        if (mode == "arena")
        {
            Assert.Equal(tokens, game.Balance("ArenaTokens"));
            Assert.Equal(rank, ArenaInfo.Instance.CurrentRank);
        }
    }

    // Each way a match comes to its end: given up, won and registered in the arena a second before its panel, lost on
    // the board two seconds before its panel, and left by the panel's button with the match still on the screen.
    [Theory]
    [InlineData("arena", "given up")]
    [InlineData("arena", "won")]
    [InlineData("campaign", "lost")]
    [InlineData("blitz", "left")]
    [InlineData("campaign", "left")]
    public void TheSettingsOfAMatchThatIsOverDoNotOpen(string mode, string end)
    {
        using var game = Begin(mode);
        var controller = MatchGame.Controller;
        game.Until(() => game.CanClick("ButtonMenu/SettingButton"), 30);
        if (end == "given up")
        {
            game.Click("ButtonMenu/SettingButton");
            game.Click("MainMenu");
            game.ClickText(Yes);
        }
        else
        {
            controller.UserWon = end != "lost";
            controller.StageOver();
        }
        if (end == "left")
        {
            game.Until(() => game.ShowsText(Continue), 60);
            var leaving = false;
            controller.OnStageFinish += () => leaving = true;
            game.ClickText(Continue);
            game.Until(() => leaving);
        }

        game.Click("ButtonMenu/SettingButton");
        game.Step(2);

        Assert.False(SettingsPanel.Instance.IsSettingPanelOpen);
        Assert.False(game.CanClick("RestartButton"));
    }

    // The player has asked to begin the match again, and the question is still open when the match ends on the board:
    // the YES that follows comes too late, and the match ends on its own panel.
    [Theory]
    [InlineData("arena", true)]
    [InlineData("campaign", false)]
    public void ARestartAnsweredOnceTheMatchIsOverDoesNotBeginItAgain(string mode, bool won)
    {
        using var game = Begin(mode);
        var controller = MatchGame.Controller;
        game.Until(() => game.CanClick("ButtonMenu/SettingButton"), 30);
        var begun = 0;
        controller.OnStageReady += () => begun++;
        game.Click("ButtonMenu/SettingButton");
        game.Click("RestartButton");
        game.Until(() => game.ShowsText(Yes) && game.CanClick(game.FindText(Yes)));

        controller.UserWon = won;
        controller.StageOver();
        game.ClickText(Yes);

        game.Until(() => game.ShowsText(Continue), 10);
        Assert.Equal(0, begun);
        Assert.True(controller.StageIsOver);
        game.ClickText(Continue);
        game.WaitForScene(MorvexSceneManager.HomeScene);
        game.AwaitScreen(ReturnScreen(mode));
        Assert.Equal(0, begun);
    }

    private static string DefeatTitle(string mode) =>
        mode switch
        {
            "arena" => Ui.Text("Stage.EndArenaPanel.Defeat.Title").ToUpperInvariant(),
            "blitz" => Ui.Text("Stage.EndStagePanel.MatchLost").ToUpperInvariant(),
            _ => Ui.Text("Stage.EndPanel.Defeat.Title"),
        };

    private static ScreenName ReturnScreen(string mode) =>
        mode switch
        {
            "blitz" => ScreenName.Blitz,
            "arena" => ScreenName.Arena,
            _ => ScreenName.Campaign,
        };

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
                game.OpenLiveRound();
                game.Click("BattleButton");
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
