namespace Morvex.Game.Tests;

/// <summary>Every highlight of the guided matches points at its target, with all its text on the screen.</summary>
public sealed class StageTutorialPlacementTests
{
    [Theory]
    [InlineData(1440, 1080, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(2520, 1080, false)]
    [InlineData(2520, 1080, true)]
    public void EveryStepOfTheGuidedMatchesReadsWellAtThisShapeOfScreen(int width, int height, bool nervous)
    {
        var account = nervous ? GuidedMatchTutorialTests.AfterFirstHomeTutorial : new AccountSetup();
        using var game = GameDriver.Start(account, new GameOptions { Size = (width, height) });
        var problems = new List<string>();
        var checkedSteps = 0;

        game.WalkTutorial(
            nervous ? "S011" : "S1",
            step =>
            {
                game.Wait(0.6f);
                checkedSteps++;
                if (StepPlacement.Problem(step) is { } problem)
                    problems.Add(problem);
            }
        );

        Assert.Empty(problems);
        Assert.Equal(nervous ? 12 : 25, checkedSteps);
    }
}
