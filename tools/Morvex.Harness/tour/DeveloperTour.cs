namespace Morvex.Harness;

/// <summary>A developer's match: the overlay open, its list of abilities, and the picture that the X key saves.</summary>
internal sealed class DeveloperTour : ITourStop
{
    public string Name => "developer";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(MatchBenchmark.Account, new GameOptions { Developer = true });
        game.StartMissionAtPlayerTurn(MatchBenchmark.MissionId);
        game.Wait(1.5f);
        game.Click("DevTab");
        game.Wait(0.3f);
        tour.Shot("overlay");
        game.Click("DeveloperOverlay/AbilityDevPanel/PlayerAbilityRow/PlayerAbility");
        game.Wait(0.3f);
        tour.Shot("abilities");
        game.Press(Key.X);
        tour.Keep("capture", Path.Combine(game.DataFolder, "capture0.png"));
    }
}
