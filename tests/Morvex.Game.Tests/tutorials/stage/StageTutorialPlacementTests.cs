/*
 * Walks the guided matches S1 and S011 at several screen sizes and lets StepPlacement judge each
 * step as it is shown. Problems are gathered and reported together after the walk, so one run
 * names them all.
 */
namespace Morvex.Game.Tests;

/// <summary>Every highlight of the guided matches points at its target, leaves it in view, and has all its text on the screen.</summary>
public sealed class StageTutorialPlacementTests
{
    public static TheoryData<int, int, bool> Cases()
    {
        var cases = new TheoryData<int, int, bool>();
        foreach (var (width, height) in new[] { (1024, 768), (1920, 1080), (2560, 1080) })
        foreach (var nervous in new[] { false, true })
            cases.Add(width, height, nervous);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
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
                // The step is judged 0.6 seconds after the callback begins, not in the frame that
                // shows it.
                game.Wait(0.6f);
                checkedSteps++;
                if (StepPlacement.Problem(step) is { } problem)
                    problems.Add(problem);
            }
        );

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
        // Without this count a walk that showed no step would pass, since its list of problems is
        // empty too.
        Assert.Equal(nervous ? 12 : 25, checkedSteps);
    }
}
