/*
 * Plays each built stage through the simulator without a screen; the fixed seed keeps the outcomes
 * repeatable, and 1000 days is the room a stage has to finish in.
 */
using Morvex.Harness;

namespace Morvex.Game.Tests;

public sealed class StageSimTests
{
    [Fact]
    public void EveryBuiltStagePlaysToItsEndWithAHistoryAndStagesOfBothModesAreWon()
    {
        var results = StageSim.Stages().Select(name => StageSim.Play(name, seed: 1, days: 1000)).ToList();

        Assert.All(results, result => Assert.True(result.GameOver));
        Assert.All(results, result => Assert.Contains(result.History, entry => entry.Item == "GameOver"));
        // One win in each mode is enough; single stages may be lost.
        Assert.Contains(results, result => result is { Mode: StageMode.Kill, UserWon: true });
        Assert.Contains(results, result => result is { Mode: StageMode.Cure, UserWon: true });
        Assert.Contains(results, result => result.Achievements.Count > 0);
    }
}
