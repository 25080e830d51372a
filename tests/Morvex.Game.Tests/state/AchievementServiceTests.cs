/*
 * Checks which achievement completions a game service keeps. The first test reports percentages
 * straight to a base service; the second completes an achievement and looks at whichever service
 * the singleton holds at that moment.
 */
using zudeviduduvoze.commonscripts.gameservice;

namespace Morvex.Game.Tests;

public sealed class AchievementServiceTests
{
    [Fact]
    public void TheLocalGameServiceKeepsEachAchievementAtItsBestCompletion()
    {
        var local = new GameServiceBase();
        Assert.False(local.IsAchivementCompleted("Loser"));
        local.ReportAchivement("Loser", 40);
        Assert.False(local.IsAchivementCompleted("Loser"));
        local.ReportAchivement("Loser", 100);
        // The lower report comes last on purpose: after 40, 100 and 60 the entry must still read
        // 100, so a later report cannot undo a completion.
        local.ReportAchivement("Loser", 60);
        Assert.True(local.IsAchivementCompleted("Loser"));
        Assert.Equal(new Dictionary<string, int> { ["Loser"] = 100 }, local.Achievements);
    }

    [Fact]
    public void AnAchievementEarnedInAStartedGameIsReportedToItsGameServiceOnlyWhenSignedIn()
    {
        using var game = GameDriver.Start();
        var signedOut = new GooglePlayGameService(new GamesClient());
        var signedIn = new GooglePlayGameService(new SignedInGamesClient());

        Singleton<GameServiceBase>.Value = signedOut;
        new FirstWin().MarkAsCompleted();
        Singleton<GameServiceBase>.Value = signedIn;
        new FirstWin().MarkAsCompleted();
        // Built after the completions, so it shows that a fresh instance of a completed
        // achievement starts inactive.
        var again = new FirstWin();

        Assert.Empty(signedOut.Achievements);
        Assert.Equal(new Dictionary<string, int> { ["first-win"] = 100 }, signedIn.Achievements);
        Assert.False(again.IsActive);
    }

    private sealed class FirstWin() : AchievementBase("FirstWin", eventType: 3)
    {
        public override string PlatformAchievementId => "first-win";

        public override void CheckForAchievement(object? args) => MarkAsCompleted();
    }
}
