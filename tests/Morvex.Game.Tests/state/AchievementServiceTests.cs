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
        local.ReportAchivement("Loser", 60);
        Assert.True(local.IsAchivementCompleted("Loser"));
        Assert.Equal(new Dictionary<string, int> { ["Loser"] = 100 }, local.Achievements);
    }
}
