/*
 * Plays a simulated career with seed 1 on data compiled from the repository's sources, discards
 * the written report and requires an empty fault list.
 */
using Morvex.Content.Data;
using Morvex.Content.Pipeline;
using Morvex.Content.Simulation;

namespace Morvex.Rules.Tests.Content;

public class CareerTests
{
    [Fact]
    public void SensiblePlayersRiseOnTimeAndFinishTheGame()
    {
        var data = CompiledData.Compile(SourceTree.Find());
        using var open = data.Open();
        var report = new SimulationReport(TextWriter.Null);

        new CareerTrial(data, seed: 1).Run(report);

        Assert.Empty(report.Faults);
    }
}
