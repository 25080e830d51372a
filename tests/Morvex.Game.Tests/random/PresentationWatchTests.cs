namespace Morvex.Game.Tests;

/// <summary>Random play's watch over the turn loop: a turn stepped past before it was presented fails the run.</summary>
public sealed class PresentationWatchTests
{
    [Fact]
    public void ATurnSteppedPastBeforeItIsPresentedIsAFault()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMissionAtPlayerTurn("1.1.1");
        var watch = new PresentationWatch();
        watch.Follow();

        // The loop's own steps: the actor named is presented a tenth of a second later, and stepped past after that.
        controller.RunNow();
        game.Wait(0.2f);
        controller.RunNow();
        Assert.Null(watch.Fault);

        // A step that goes round the loop, before the actor just named is presented.
        var named = controller.StageTurnManager!.CurrentTurnBasedObject;
        controller.StageTurnManager.Run();

        Assert.Equal(
            $"The turn of {named} was stepped past before it was presented, at turn "
                + $"{controller.StageTurnManager.TotalTurnCount} of the match.",
            watch.Fault
        );
    }
}
