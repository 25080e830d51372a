namespace Morvex.Harness;

/// <summary>The busiest ability over and over: five hits on diseases all over the map, each with its trail and number.</summary>
internal sealed class EffectsBenchmark : IFrameBenchmark
{
    /// <summary>A drone swarm, whose five hits fly to random diseases of every system.</summary>
    private const int Swarm = 2;

    public string Name => "effects-busiest-ability";

    public void Prepare(Driver driver)
    {
        EffectsMatch.OpenData();
        var stage = EffectsMatch.New("AdaVolt");
        stage.Controller = new ShowingController(shows: true);
        var board = EffectsBoard.Show(driver, stage);
        board.CurrentSquadMember = stage.Squad.Members[0];
        board.AbilityTrailType = AbilityTrailType.Ultimate;
        Again(stage);
        driver.Wait(1);
    }

    /// <summary>An ability plays in a match, so its frames are held to the match's.</summary>
    public string? Judge(FrameFigures figures) => MatchBenchmark.JudgeFrame(figures);

    private static void Again(Stage stage)
    {
        var ability = EffectsMatch.Aimed(stage, Swarm);
        ability.OnStageAbilityCompleted += _ => Again(stage);
        ability.Execute();
    }
}
