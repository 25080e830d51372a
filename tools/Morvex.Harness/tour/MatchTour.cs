/*
 * Plays a campaign mission through the interface and shoots it at the player's turn, while an
 * ability is held, while it is played, and at the end. After the ability, the auto and
 * fast-forward buttons carry the match on without further input.
 */
using zudeviduduvoze.morvex.stage;

namespace Morvex.Harness;

/// <summary>A campaign match of five against five: its opening, an ability under way, and its end.</summary>
internal sealed class MatchTour : ITourStop
{
    public string Name => "match";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(MatchBenchmark.Account);
        var controller = game.StartMissionAtPlayerTurn(MatchBenchmark.MissionId);
        game.Wait(2.5f);
        tour.Shot("turn");

        var abilities = controller.StagePanel!.StageHud.CardsPanel.GetSelectedPanelById("User").AllAbilities;
        game.Hold(abilities[0].Node, 0.8f, () => tour.Shot("hold"));
        game.Click(abilities[0].Node);
        game.Until(() => controller.IsInAbilityTurn, 30, "the clicked ability is played");
        game.Wait(1.2f);
        tour.Shot("ability");

        game.Click("ButtonMenu/AutoButton");
        game.Click("ButtonMenu/FastForwardButton");
        game.Click("ButtonMenu/FastForwardButton");
        // Waits for a message as well as the end of the stage, since the shot needs both.
        game.Until(() => MessageManager.Instance.CurrentMessages.Count > 0 && controller.StageIsOver, 600, "the end");
        game.Wait(1.5f);
        tour.Shot("end");
    }
}
