/*
 * Opens three groups of widgets in turn over one running match and shoots each in several states.
 * The parts share the match's StageHud, so each has to clear up for the next: the roulette is
 * dismissed by its button, and the bottom panel is destroyed and the cards panel shown again
 * before Cards uses it.
 */
using zudeviduduvoze.morvex.healthconditions;
using zudeviduduvoze.morvex.stage;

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
        BottomPanel(tour, game, controller);
        Cards(tour, game, controller);
    }

    private static void Cards(Tour tour, GameDriver game, StageManager controller)
    {
        var panel = controller.StagePanel!.StageHud.CardsPanel;
        var stacks = CardTable.Open(panel, controller.Stage!, 2, 4, 1, 3, 6);
        var (play, _) = CardTable.PlayDroppedCards(panel);
        panel.UpdateCostValue(3);
        panel.UpdateCategory(
            $"{controller.Stage!.HealthConditionDictionary.Conditions.OfType<Disease>().First().Data.TargetSystem}"
        );
        game.Wait(1);
        tour.Shot("cards");

        var card = panel.CurrentCards.OfType<CardUI>().First(card => card.State == CardState.Available);
        var from = Screen.WorldToScreen(card.Node.Position);
        var to = Screen.WorldToScreen(play.Node.Position);
        // The drag starts at a screen point, but its offset is in unscaled units: at a scale
        // factor of 2, 300 pixels become 150.
        game.DragFrom(
            from,
            (to - from) / Screen.ScaleFactor,
            0.6f,
            () =>
            {
                game.Wait(0.3f);
                tour.Shot("cards-drag");
            }
        );
        game.Wait(0.5f);
        // Deals again just the stacks that still have a card in the panel, so one whose card left
        // with the drop stays out.
        CardTable.Deal(panel, stacks.Where(stack => panel.CurrentCards.Any(card => card.StackInfo == stack)));
        game.Wait(1);
        tour.Shot("cards-played");
        CardTable.Close(panel);
    }

    private static void BottomPanel(Tour tour, GameDriver game, StageManager controller)
    {
        // A stage played in real time has this bar where a turn-based one has its doctors' panel.
        var hud = controller.StagePanel!.StageHud;
        var panel = BottomPanelBench.Open(hud);
        panel.SetDays(12, new DateTime(2026, 3, 1));
        panel.SetBioPoints(340);
        game.Wait(2);
        panel.SetBioPoints(385);
        panel.NotifyBioResourceUpgrade();
        game.Wait(0.4f);
        tour.Shot("bottom-panel");
        // With the waits before it, this brings the panel to about 51 seconds after opening (2 +
        // 0.4 + 49).
        game.Wait(49);
        tour.Shot("bottom-panel-countdown");
        panel.Node.Destroy();
        hud.CardsPanel.Node.SetActive(true);
    }

    private static void Roulette(Tour tour, GameDriver game, StageManager controller)
    {
        // At most two diseases from each target system and eight in all, with those of one system
        // next to each other.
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
        // A quick flick beside the hub: 220 units to its side, from 140 on one side of its height
        // to 140 on the other.
        game.DragFrom(center + new Vector2(220, -140) * Screen.ScaleFactor, new Vector2(0, 280), 0.12f);
        game.Wait(0.8f);
        tour.Shot("roulette-spin");
        var finished = false;
        // Subscribed after the spin shot, so the wheel must still be turning here, or the wait
        // below runs to its limit.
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
