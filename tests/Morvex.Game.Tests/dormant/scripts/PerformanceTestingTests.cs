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

    // The match scene stays loaded behind home, controller and all, so home is away from a match too.
    [Fact]
    public void On_the_home_screen_the_test_stops_asking_and_leaves_the_next_match_s_patient_alone()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        game.WaitForScene(MorvexSceneManager.HomeScene);
        var home = World.Current.Root.Children.Single(node => node.Name == MorvexSceneManager.HomeScene);
        var testing = home.Add(
            new Node("PerformanceTesting")
            {
                new PerformanceTesting(),
                new Node(PerformanceTesting.SwitchName) { new DeactivateSwitch().As(out var toggle) },
            }
        );
        game.Wait(1.5f);
        Assert.NotNull(zudeviduduvoze.morvex.stage.StageManager.Instance);

        // Had it gone on asking, it would take the patient as soon as the next match has one.
        game.StartMissionAtPlayerTurn("1.1.1");
        game.Wait(2.5f);
        Assert.Empty(toggle.AllObject);
        Assert.False(testing.IsDestroyed);
    }
}
