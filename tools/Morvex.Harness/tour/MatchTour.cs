using zudeviduduvoze.morvex.stage;

namespace Morvex.Harness;

/// <summary>A campaign match of five against five: its opening, an ability under way, and its end.</summary>
internal sealed class MatchTour : ITourStop
{
    public string Name => "match";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(MatchBenchmark.Account);
        var controller = game.StartMission(MatchBenchmark.MissionId);
        game.Until(() => controller.IsAwaitingUserChoice, 30, "the player's turn");
        game.Wait(1);
        tour.Shot("turn");

        controller.ToggleAutoMode();
        game.Until(() => controller.IsInAbilityTurn, 30, "an ability is played");
        game.Wait(0.6f);
        tour.Shot("ability");

        controller.SetFastForward(3, playSound: false);
        game.Until(() => MessageManager.Instance.CurrentMessages.Count > 0 && controller.StageIsOver, 600, "the end");
        game.Wait(1.5f);
        tour.Shot("end");
    }
}
