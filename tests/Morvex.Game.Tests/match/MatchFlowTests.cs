namespace Morvex.Game.Tests.match;

public sealed class MatchFlowTests
{
    [Fact]
    public void AnAutomaticMatchPlaysToItsEndAndReportsOnce()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        game.StartMission("1.1.1");
        var controller = MatchGame.Controller;
        int overs = 0;
        controller.OnEndStagePanelShown += () => overs++;

        controller.SetAutoMode(true);
        game.Until(() => controller.StageIsOver, 600);
        game.Until(() => overs > 0, 10);
        game.Wait(3);

        Assert.Equal(1, overs);
    }
}
