using System.CommandLine;
using System.Diagnostics;
using Morvex.Engine.Desktop;

namespace Morvex.Harness;

/// <summary>
/// The frames of entering a screen in a real window, each stepped and drawn as the game's own loop does: the longest
/// is the stall a player sees. Home is entered from the game's launch, twice: first in a fresh process, whose code is
/// still being compiled, and again once it is warm. The campaign list and the shop are entered from home.
/// </summary>
internal static class EnterVerb
{
    private const double LongestFrameMs = 100;

    // What follows the click: the screen's fade and whatever it draws after.
    private const float SecondsAfter = 3;

    private static readonly (string Name, string Button, ScreenName Screen)[] Screens =
    [
        ("campaign-list", "CampaignButton/PlayButton", ScreenName.CampaignList),
        ("shop", "MainScreen/ShopButton", ScreenName.Shop),
    ];

    public static Command Create()
    {
        var only = new Option<string?>("--only") { Description = "Enters only home, campaign-list or shop." };
        var size = new SizeOption(2560, 1440);
        var command = new Command("enter", "Times the frames of entering home, the campaign list and the shop.")
        {
            only,
            size,
        };
        command.SetAction(line => Run(line.GetValue(only), line.GetValue(size)));
        return command;
    }

    private static int Run(string? only, (int Width, int Height) size)
    {
        var report = new Report();
        // Home is entered twice, cold and warm, and only so: "home-again" is the second of those.
        bool home = Registry.Keeps(only, "home");
        var wanted = Screens.Where(screen => Registry.Keeps(only, screen.Name)).ToList();
        if (!home && wanted.Count == 0)
            report.Fault($"No screen is called \"{only}\".");
        if (home)
            foreach (var name in new[] { "home", "home-again" })
                report.Try(
                    name,
                    () =>
                    {
                        var (game, home) = EnterHome(size);
                        game.Dispose();
                        Judge(report, name, home);
                    }
                );
        foreach (var (name, button, screen) in wanted)
            report.Try(name, () => Judge(report, name, EnterFromHome(size, button, screen)));
        return report.Finish();
    }

    private static void Judge(Report report, string name, EnteringFigures figures)
    {
        report.Add(name, figures);
        if (figures.LongestMs > LongestFrameMs)
            report.Fault($"{name}: a frame took {figures.LongestMs} ms, longer than {LongestFrameMs} ms");
    }

    /// <summary>Launches the game and draws each frame until its home screen has settled.</summary>
    private static (GameDriver Game, EnteringFigures Home) EnterHome((int Width, int Height) size)
    {
        var game = GameDriver.Start(
            AccountSetup.Levelled,
            new GameOptions
            {
                Windowed = true,
                Size = size,
                WaitsForScene = false,
            }
        );
        try
        {
            var frames = new Frames((DesktopHost)game.Host);
            frames.Until(
                () => HomescreenManager.Instance?.CurrentScreen == ScreenName.Main && game.CanClick("CampaignButton"),
                seconds: 60
            );
            frames.Run(SecondsAfter);
            return (game, frames.Figures);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private static EnteringFigures EnterFromHome((int Width, int Height) size, string button, ScreenName screen)
    {
        var (game, _) = EnterHome(size);
        using (game)
        {
            var frames = new Frames((DesktopHost)game.Host);
            game.Click(button);
            frames.Until(() => HomescreenManager.Instance?.CurrentScreen == screen, seconds: 10);
            frames.Run(SecondsAfter);
            return frames.Figures;
        }
    }

    /// <summary>Steps and draws frames one after another, each timed on the wall.</summary>
    private sealed class Frames(DesktopHost host)
    {
        private readonly List<(double Step, double Build, double Present)> times = [];

        public EnteringFigures Figures
        {
            get
            {
                var wholes = times.Select(time => time.Step + time.Build + time.Present).Order().ToList();
                return new EnteringFigures(
                    times.Count,
                    Math.Round(wholes[^1], 1),
                    Math.Round(wholes[wholes.Count / 2], 1),
                    wholes.Count(time => time > LongestFrameMs),
                    [.. wholes.Select(time => Math.Round(time, 1)).Reverse().Take(5)],
                    Math.Round(times.Max(time => time.Step), 1),
                    Math.Round(times.Max(time => time.Build), 1),
                    Math.Round(times.Max(time => time.Present), 1)
                );
            }
        }

        public void Run(float seconds)
        {
            for (var left = (int)(seconds / Host.FrameSeconds); left > 0; left--)
                Frame();
        }

        public void Until(Func<bool> condition, float seconds)
        {
            for (var left = (int)(seconds / Host.FrameSeconds); !condition(); left--)
            {
                if (left == 0)
                    throw new DriverException($"The screen was not shown within {seconds} s.");
                Frame();
            }
        }

        private void Frame()
        {
            var start = Stopwatch.GetTimestamp();
            host.Step();
            var stepped = Stopwatch.GetTimestamp();
            host.DrawList.Build();
            var built = Stopwatch.GetTimestamp();
            host.Present();
            times.Add(
                (
                    Stopwatch.GetElapsedTime(start, stepped).TotalMilliseconds,
                    Stopwatch.GetElapsedTime(stepped, built).TotalMilliseconds,
                    Stopwatch.GetElapsedTime(built).TotalMilliseconds
                )
            );
        }
    }
}

/// <summary>The frames of entering a screen, from the click (or the launch) until some seconds after it was shown.</summary>
/// <param name="Over100Ms">How many frames took longer than a tenth of a second.</param>
/// <param name="LongestFramesMs">The five longest, longest first.</param>
/// <param name="LongestStepMs">The most that a frame spent stepping the world: scenes built, scripts run.</param>
/// <param name="LongestBuildMs">The most that a frame spent building its draw list, the pictures it drew included.</param>
/// <param name="LongestPresentMs">The most that a frame spent rendering and showing the draw list.</param>
internal sealed record EnteringFigures(
    int Frames,
    double LongestMs,
    double MedianMs,
    int Over100Ms,
    IReadOnlyList<double> LongestFramesMs,
    double LongestStepMs,
    double LongestBuildMs,
    double LongestPresentMs
);
