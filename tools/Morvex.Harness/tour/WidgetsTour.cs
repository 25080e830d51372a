using zudeviduduvoze.morvex.healthconditions;

namespace Morvex.Harness;

/// <summary>The match's widgets that live play does not show: the roulette, and the stage's small panels.</summary>
internal sealed class WidgetsTour : ITourStop
{
    public string Name => "widgets";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(MatchBenchmark.Account);
        var controller = game.StartMissionAtPlayerTurn(MatchBenchmark.MissionId);
        game.Wait(2);
        Roulette(tour, game, controller);
    }

    private static void Roulette(Tour tour, GameDriver game, StageManager controller)
    {
        var diseases = controller
            .Stage!.ConditionManager.HealthConditionDictionary.Conditions.OfType<Disease>()
            .GroupBy(disease => disease.Data.TargetSystem)
            .SelectMany(system => system.Take(2))
            .Select(disease => disease.Name)
            .Take(8)
            .ToList();
        string[] ids =
        [
            .. Enumerable
                .Range(0, 12)
                .Select(index =>
                    index % 3 == 2 ? RouletteManager.NoneId : diseases[index / 3 * 2 % diseases.Count + index % 3]
                ),
        ];
        var panel = RoulettePanelBuilder.Build(ids);
        controller.StagePanel!.StageHud.Node.Add(panel.Node);
        game.Wait(1);
        tour.Shot("roulette");

        var center = Screen.WorldToScreen(panel.Roulette.TurnRoulette.Position);
        game.DragFrom(center + new Vector2(220, -140) * Screen.ScaleFactor, new Vector2(0, 280), 0.12f);
        game.Wait(0.8f);
        tour.Shot("roulette-spin");
        var finished = false;
        panel.Roulette.OnRouletteFinish += () => finished = true;
        game.Until(() => finished, 20, "the wheel stops");
        game.Wait(0.5f);
        tour.Shot("roulette-landed");
        game.Wait(1.8f);
        tour.Shot("roulette-outcome");
        game.ClickText(Ui.Text("Stage.Roulette.Continue").ToUpperInvariant());
        game.Wait(0.5f);
    }
}
