using zudeviduduvoze.morvex.stage;

namespace Morvex.Harness;

/// <summary>
/// The main menu and then a match at each of the settings' quality levels, chosen with the buttons; the game starts
/// afresh before each further level.
/// </summary>
internal sealed class QualityTour : ITourStop
{
    private static readonly string[] Levels = ["Low", "Medium", "High"];

    public string Name => "quality";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(MatchBenchmark.Account);
        foreach (var level in Levels)
        {
            game.Until(() => game.CanClick("TopBar/SettingsButton"), 30, "the home screen takes the pointer");
            game.Click("TopBar/SettingsButton");
            game.Wait(1);
            game.Click($"Levels/{level}");
            game.Press(Key.Escape);
            game.Wait(1);
            tour.Shot($"home-{level.ToLowerInvariant()}");

            game.StartMissionAtPlayerTurn(MatchBenchmark.MissionId);
            game.Wait(2.5f);
            tour.Shot($"match-{level.ToLowerInvariant()}");
            game.Relaunch();
        }
    }
}
