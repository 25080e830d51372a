using Morvex.Engine.Desktop;

namespace Morvex.Harness;

/// <summary>
/// Twenty restarts of the game in its window, each drawn for a while, must leave no more on the GPU, in the scene or
/// among the tweens than the first one did. Each count is taken once the GPU's caches have let go of what went
/// undrawn, since a figure's buffers are kept for some seconds in case it comes back. The count right after each
/// restart is reported too: what a restart reuses instead of uploading again keeps it flat.
/// </summary>
internal sealed class RestartTour : ITourStop
{
    private const int Restarts = 20;
    private const int FramesDrawn = 30;
    private const int FramesToSettle = 620;

    public string Name => "restarts";

    public void Run(Tour tour)
    {
        var game = tour.StartGame();
        Restart(game);
        List<int> rightAfter = [GpuCensus.Live.Total];
        var first = Census(game);
        for (var restart = 1; restart < Restarts; restart++)
        {
            Restart(game);
            rightAfter.Add(GpuCensus.Live.Total);
        }
        var last = Census(game);

        tour.Figure("first", first);
        tour.Figure("last", last);
        tour.Figure("gpu-right-after-restart", rightAfter);
        tour.Figure("gpu-right-after-restart-flat", rightAfter.Distinct().Count() == 1);
        tour.Shot("home");
        if (last.Gpu.Total > first.Gpu.Total || last.Nodes > first.Nodes || last.Tweens > first.Tweens)
            throw new DriverException($"{Restarts} restarts leave more behind than one: {first} became {last}.");

        // Closing the window frees everything that the engine put on the GPU.
        tour.Dispose();
        if (GpuCensus.Live is { Total: > 0 } left)
            throw new DriverException($"The closed window leaves {left} on the GPU.");
    }

    private static void Restart(GameDriver game)
    {
        MorvexSceneManager.RestartApplication();
        game.Until(() => GameManager.Existing is null, 5);
        game.Until(() => GameManager.Existing is { IsBackOfficeReady: true }, 30);
        game.WaitForScene(MorvexSceneManager.HomeScene);
        Draw(game, FramesDrawn);
    }

    private static void Draw(GameDriver game, int frames)
    {
        var host = (DesktopHost)game.Host;
        for (var frame = 0; frame < frames; frame++)
        {
            game.Step();
            host.Draw();
        }
    }

    private static RestartCensus Census(GameDriver game)
    {
        Draw(game, FramesToSettle);
        return new(GpuCensus.Live, World.Current.Root.SelfAndDescendants().Count, Tweens.ActiveCount);
    }

    private sealed record RestartCensus(GpuObjects Gpu, int Nodes, int Tweens);
}
