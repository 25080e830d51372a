namespace Morvex.Game.Tests;

/// <summary>The map, the bars and the overlay bound to a match of the shipped data, on the heart, lungs and nerves.</summary>
public abstract class MapBenchTest : EmptyWorldTest
{
    protected const string Lewis = "DrLewis";
    protected const string Benjamin = "SuperBenjamin";

    protected MapBenchTest() => Bench = MapBench.Open(Driver, [Lewis, Benjamin], ["Hamstain"]);

    protected MapBench Bench { get; }

    protected Stage Stage => Bench.Stage;

    protected HealthConditionPanel Map => Bench.Map;

    protected HealthConditionNodeBase2D Node(string disease) => Bench.Node(disease);

    protected Disease Disease(string name) => Bench.Disease(name);

    /// <summary>Redraws the map as a turn does, and lets its tweens end.</summary>
    protected void Refresh()
    {
        Map.UpdateAllConditions(1);
        Driver.Wait(2);
    }
}
