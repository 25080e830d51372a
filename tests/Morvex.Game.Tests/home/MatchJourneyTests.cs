using zudeviduduvoze.commonscripts.chat;
using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

/// <summary>From the main menu into a campaign match and back to the screen that leads on.</summary>
public sealed class MatchJourneyTests
{
    [Fact]
    public void AMatchPlayedFromTheCampaignComesBackToItWithItsReward()
    {
        // Seasoned doctors, so that the match is won on its own.
        using var game = Home.Start(
            Home.Player(level: 9, won: "1.1.4") with
            {
                Doctors = [new("GloriaCross", Level: 40), new("EggheadGregg", Level: 40), new("DrLewis", Level: 40)],
            }
        );
        game.OpenCampaign("General Hospital");
        game.Click("FightButton");
        game.AwaitScreen(ScreenName.CampaignSquadSelector);
        game.Until(() => game.CanClick("ReadyButton"));
        int gold = game.Balance("Gold");
        game.Click("ReadyButton");

        // The loading screen covers the way in, beneath which the match's pictures come in, and then lifts.
        game.Until(() => StageManager.Instance?.Stage is not null);
        Assert.Same(LoadingScreen.Instance.Node, World.Current.Display.Cover);
        game.Until(() => !LoadingScreen.Instance.LoadingIsActive);
        Assert.Null(World.Current.Display.Cover);

        var controller = PlayOnAutoToTheEnd(game);
        bool won = controller.UserWon;
        Assert.True(won);
        game.ClickText(Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant());

        game.WaitForScene(MorvexSceneManager.HomeScene);
        game.AwaitScreen(ScreenName.Campaign);
        Assert.True(game.Balance("Gold") > gold);
        // The campaign opens on the mission that the win made playable.
        Assert.Equal("1.1.6", GameManager.Instance.StageOptions!.CurrentMission!.MissionData.MissionId);

        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.CampaignList);
        game.Press(Key.Escape);
        game.AwaitScreen(ScreenName.Main);
    }

    // Win or lose, Continue leads on to the campaign whose mission was played.
    [Fact]
    public void AMatchLostInTheCampaignComesBackToIt()
    {
        using var game = Home.Start(
            Home.Player(level: 9, won: "1.2.3") with
            {
                Doctors = [new("DrLewis", Level: 1)],
                Squads = new() { ["C1"] = ["DrLewis"] },
            }
        );
        game.OpenCampaign("General Hospital");
        game.Click("FightButton");
        game.AwaitScreen(ScreenName.CampaignSquadSelector);
        game.Until(() => game.CanClick("ReadyButton"));
        game.Click("ReadyButton");

        var controller = PlayOnAutoToTheEnd(game);
        game.ClickText(Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant());

        game.WaitForScene(MorvexSceneManager.HomeScene);
        game.AwaitScreen(ScreenName.Campaign);
        Assert.False(controller.UserWon);
    }

    // The campaign counts what it spends however the player came to its match: here from Where to find, opened on
    // the roster, which counts nothing.
    [Fact]
    public void AMatchPlayedFromWhereToFindComesBackToACampaignThatCountsItsCurrencies()
    {
        using var game = Home.Start(
            Home.Player(level: 9, won: "1.1.4") with
            {
                Doctors = [new("GloriaCross", Level: 40), new("EggheadGregg", Level: 40), new("DrLewis", Level: 40)],
            }
        );
        var home = HomescreenManager.Instance!;
        game.Click("DoctorButton");
        game.AwaitScreen(ScreenName.Doctors);
        FindScreen.Instance.SetFindItem(Consumable.Require("Gauze"), 40);
        home.NavigationChanged(home.GetScreenByName(ScreenName.Doctors), ScreenName.Find, 0);
        game.AwaitScreen(ScreenName.Find);
        game.Wait(0.5f);
        game.Click(game.FindAll<FindScreenListItem>().First(row => row.PlayFooter.IsActive).PlayButton.Node);
        game.AwaitScreen(ScreenName.CampaignSquadSelector);
        Assert.Equal(["Energy", "Gold", "Gems"], Counters(home));
        game.Until(() => game.CanClick("ReadyButton"));
        game.Click("ReadyButton");

        PlayOnAutoToTheEnd(game);
        game.ClickText(Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant());

        game.WaitForScene(MorvexSceneManager.HomeScene);
        game.AwaitScreen(ScreenName.Campaign);
        game.Wait(1);
        Assert.Equal(["Energy", "Gold", "Gems"], Counters(home));
    }

    // A match between players goes in the way every match does, behind the loading screen: the match lifts it once
    // it is ready to play, and home once it is shown again, though the launch options still name the duel's stage.
    [Fact]
    public void AMatchBetweenPlayersLaunchedFromHomeStartsAndHomeComesBackUncovered()
    {
        using var game = Home.Start();
        game.OpenCampaign("General Hospital");
        game.Click("FightButton");
        game.AwaitScreen(ScreenName.CampaignSquadSelector);
        game.Until(() => game.CanClick("ReadyButton"));
        GameManager.Instance.StageOptions!.StageId = StageId.MultiplayerArena;
        game.Click("ReadyButton");

        game.WaitForScene(MorvexSceneManager.MatchScene);
        var controller = StageManager.Instance!;
        game.Until(
            () => controller.StageTurnManager?.CurrentTurnBasedObject is not null,
            30,
            "the first turn is named"
        );
        Assert.True(ChatRoom.Instance!.IsEnable);

        MatchGame.WinAtOnce(game);
        game.AwaitScreen(ScreenName.Campaign);
        Assert.False(LoadingScreen.Instance.LoadingIsActive);
    }

    private static string[] Counters(HomescreenManager home) =>
        [
            .. home
                .AllConsumableOnTopBar.Where(counter => counter.Node.IsActive)
                .Select(counter => $"{counter.ConsumableType}"),
        ];

    /// <summary>Waits for the match that was launched, lets Auto play it, and waits for its end panel.</summary>
    private static StageManager PlayOnAutoToTheEnd(GameDriver game)
    {
        game.WaitForScene(MorvexSceneManager.MatchScene);
        var controller = StageManager.Instance!;
        game.Until(() => controller.StageTurnManager?.CurrentTurnBasedObject is not null, 30);
        controller.SetAutoMode(true);
        game.Until(() => game.ShowsText(Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant()), 900);
        return controller;
    }
}
