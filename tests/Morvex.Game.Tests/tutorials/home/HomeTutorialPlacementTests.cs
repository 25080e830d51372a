namespace Morvex.Game.Tests;

/// <summary>Every home tutorial, walked on the three shapes of screen: each arrow on its target, each text on screen.</summary>
public sealed class HomeTutorialPlacementTests
{
    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var id in HomeTutorialAccounts.All)
        foreach (var (width, height) in new[] { (1024, 768), (1920, 1080), (2560, 1080) })
            cases.Add(id, width, height);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_step_points_at_its_target_with_its_text_on_screen(string tutorialId, int width, int height)
    {
        using var game = GameDriver.Start(
            HomeTutorialAccounts.Before(tutorialId),
            new GameOptions { Size = (width, height) }
        );
        var seen = new List<string>();
        HomeTutorialTour.Walk(
            game,
            tutorialId,
            step =>
            {
                game.Wait(0.6f);
                seen.Add(step.StepId!);
                Assert.Null(StepPlacement.Problem(step));
                Assert.Empty(game.OverflowingLabels);
            }
        );
        Assert.True(game.Player.SettingState.GetTutorialProgress(tutorialId));
        Assert.NotEmpty(seen);
    }
}
