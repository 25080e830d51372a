namespace Morvex.Game.Tests;

public sealed class PerformanceTestingTests
{
    [Fact]
    public void The_test_hands_the_patient_to_its_switch_once_and_the_switch_hides_and_shows_it()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var toggle = game.PlacePerformanceTest();
        var controller = game.StartMissionAtPlayerTurn("1.1.1");
        var body = controller.AnatomyManager.Body!;

        game.Until(() => toggle.AllObject.Count > 0, 3, "the patient is handed over");
        game.Wait(2.5f);
        Assert.Same(body, Assert.Single(toggle.AllObject));

        toggle.Switch();
        Assert.False(body.IsActiveInHierarchy);
        toggle.Switch();
        Assert.True(body.IsActiveInHierarchy);
    }
}
