namespace Morvex.Game.Tests;

public sealed class DoctorScreenTests
{
    [Fact]
    public void RecruitingAndRankingUpChargeThePriceShownOnceAndSurviveARestart()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Balances = new() { ["Gold"] = 10_000, ["Saltsman-Shard"] = 25 },
            }
        );
        HomeScreens.OpenDoctor(game, "Saltsman");
        Assert.Equal("RECRUIT 500", Shown(game, "RecruitButton"));
        Assert.True(game.Shows("DoctorScreen/Stat7"));

        game.Click("RecruitButton");
        game.Step();
        Assert.False(game.CanClick("RecruitButton"));
        Assert.True(game.ShowsText("Recruited!"));
        HomeScreens.Continue(game);
        Assert.Equal((9_500, 15), (game.Balance("Gold"), game.Balance("Saltsman-Shard")));

        Assert.Equal("RANK UP 2,000", Shown(game, "RecruitButton"));
        var rankUp = Screen.RectOf(game.Find("RecruitButton")).Center;
        game.ClickAt(rankUp);
        game.ClickAt(rankUp);
        game.Wait(2);
        Assert.True(game.Shows("LevelUpPanel/Attribute1/NewValue"));
        Assert.False(
            game.Shows("LevelUpPanel/Attribute7"),
            "Speed does not grow with the rank, so it is not celebrated."
        );
        HomeScreens.Continue(game);
        Assert.Equal((7_500, 0), (game.Balance("Gold"), game.Balance("Saltsman-Shard")));
        Assert.Equal("FIND", Shown(game, "RecruitButton"));

        game.Flush();
        game.Relaunch();
        Assert.Equal((7_500, 0), (game.Balance("Gold"), game.Balance("Saltsman-Shard")));
        Assert.Equal(2, game.Player.GetDoctorById("Saltsman")!.StarRank);
        HomeScreens.OpenDoctor(game, "Saltsman");
        Assert.Equal("1", game.TextOf("LeftPanel/Level/Number"));
    }

    [Fact]
    public void AtTheEndsTheScreenHoldsTopRankShowsMaxMissingGoldDisablesAndMissingShardsLeadToFinding()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Doctors = [new("GloriaCross", Level: 60, StarRank: 7), new("DrLewis", Level: 3)],
                Balances = new()
                {
                    ["Gold"] = 100,
                    ["GloriaCross-Shard"] = 500,
                    ["DrLewis-Shard"] = 15,
                },
            }
        );
        var screen = HomeScreens.OpenDoctor(game, "GloriaCross");
        Assert.False(game.Shows("RecruitButton"));
        Assert.Equal("MAX", game.TextOf("RightPanel/Shards/Count"));
        Assert.Equal("MAX", game.TextOf("LeftPanel/Experience/Xp"));
        Assert.False(game.Shows("StudyButton/Notification"));

        HomeScreens.OpenDoctor(game, "DrLewis");
        Assert.Equal("RANK UP 2,000", Shown(game, "RecruitButton"));
        Assert.False(game.CanClick("RecruitButton"));

        game.Player.Consumables.SetConsumableAmount(Consumable.Require("DrLewis-Shard"), 3);
        screen.SetCurrentDoctor();
        game.Click("RecruitButton");
        Assert.Equal(ScreenName.Find, HomescreenManager.Instance!.CurrentScreen);
        Assert.Equal(100, game.Balance("Gold"));
    }

    [Fact]
    public void ADoctorWithoutAMasteryShowsNoneRatherThanThePreviousDoctors()
    {
        using var game = GameDriver.Start();
        var screen = HomeScreens.OpenDoctor(game, "GloriaCross");
        Assert.True(game.Shows("LeftPanel/Mastery"));

        var doctor = screen.currentDoctor!;
        foreach (var mastery in doctor.PassiveAttributes.Masteries.Values)
            mastery.Value = 1;
        screen.SetCurrentDoctor();
        Assert.False(game.Shows("LeftPanel/Mastery"));
        doctor.RefreshStats();
    }

    private static string Shown(GameDriver game, string path) =>
        string.Join(
            " ",
            game.Find(path)
                .GetAllInChildren<Label>()
                .Where(label => Driver.IsShown(label.Node))
                .Select(label => label.PlainText)
        );
}
