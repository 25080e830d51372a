using zudeviduduvoze.morvex.stage;

namespace Morvex.Harness;

/// <summary>
/// What surrounds play: the loading screen, the settings, a match paused, each notice that turns a player away, and the
/// one for a damaged device key.
/// </summary>
internal sealed class ShellTour : ITourStop
{
    public string Name => "shell";

    public void Run(Tour tour)
    {
        using var server = new TestBackOffice();
        var game = tour.StartGame(AccountSetup.PastTutorials, new() { Server = server, WaitsForScene = false });
        game.Until(() => LoadingScreen.Existing is { LoadingIsActive: true }, 10, "the loading screen is up");
        game.Wait(0.6f);
        tour.Shot("loading");
        game.WaitForScene(MorvexSceneManager.HomeScene);
        game.Wait(1);

        game.Click("TopBar/SettingsButton");
        game.Wait(1);
        tour.Shot("settings");
        game.Press(Key.Escape);
        game.Wait(1);

        server.Kill();
        game.SkipTime(TimeSpan.FromSeconds(61));
        Notice(game, tour, "unreachable");
        server.Start();
        ComeBack(game, "Try again");

        server.SetServerInfo(new() { ServerStatus = ServerStatus.DownForMaintenance });
        game.SkipTime(TimeSpan.FromSeconds(46));
        Notice(game, tour, "maintenance");
        server.SetServerInfo(null);
        ComeBack(game, "Try again");

        server.SetServerInfo(new() { ServerStatus = ServerStatus.Online, AppVersion = "0.01" });
        game.SkipTime(TimeSpan.FromSeconds(46));
        Notice(game, tour, "update");
        server.SetServerInfo(null);
        ComeBack(game, "Update");

        server.DamageStore();
        game.Relaunch(waitsForScene: false);
        Notice(game, tour, "store-damaged");
        server.MendStore();
        ComeBack(game, "Try again");

        string key = Path.Combine(game.DataFolder, Device.IdFileName);
        game.Relaunch(whileClosed: () => File.WriteAllText(key, "half a ke"), waitsForScene: false);
        game.Until(() => game.ShowsText("The damaged key is kept"), 30, "the player is told of the damaged key");
        // The first match's map still grows into place under the notice for a moment.
        game.Wait(3);
        tour.Shot("key-damaged");
        game.ClickText("Got it");

        // A data folder that the game may not write to is told in the window, before anything else starts.
        string problem;
        try
        {
            using var link = new BackOfficeLink("/sys/kernel", server: null);
            problem = "The system's own folder was writable.";
        }
        catch (IOException refusal)
        {
            problem = refusal.Message;
        }
        tour.Start(() => MorvexGame.ShowStartFailure(problem)).Wait(1);
        tour.Shot("folder-unusable");

        // The match part needs no server of its own, and this one goes with the end of the stop.
        game = tour.StartGame(MatchBenchmark.Account);
        var controller = game.StartMissionAtPlayerTurn(MatchBenchmark.MissionId);
        game.Click("ButtonMenu/SettingButton");
        game.Wait(1);
        tour.Shot("match-paused");
        game.Click("PanelMatch/MainMenu");
        game.Wait(1);
        tour.Shot("match-leave");
    }

    private static void Notice(GameDriver game, Tour tour, string name)
    {
        game.Until(() => GameManager.Existing?.UnavailableReason is not null, 30, "the game is turned away");
        game.Wait(1.5f);
        tour.Shot(name);
    }

    private static void ComeBack(GameDriver game, string button)
    {
        game.ClickText(button);
        game.Until(() => GameManager.Existing is { IsBackOfficeReady: true, UnavailableReason: null }, 30);
        game.WaitForScene(MorvexSceneManager.HomeScene);
        game.Wait(1);
    }
}
