using System.CommandLine;
using System.Diagnostics;
using Morvex.Engine.Desktop;
using zudeviduduvoze.morvex.stage;

namespace Morvex.Harness;

/// <summary>
/// The pace of a match in a real window: from Ready to the first turn, and each actor's turn through a match played on
/// Auto at the first speed. Each span is given twice: in the game's own seconds, which its waits and animations take,
/// and in seconds on the wall, which add the loading and the drawing.
/// </summary>
internal static class PaceVerb
{
    public static Command Create()
    {
        var turns = new Option<int>("--turns")
        {
            Description = "How many turns to time.",
            DefaultValueFactory = _ => 30,
        };
        var size = new SizeOption(1280, 720);
        var command = new Command("pace", "Times entering a match and its turns, in game and wall seconds.")
        {
            turns,
            size,
        };
        command.SetAction(line => Run(line.GetValue(turns), line.GetValue(size)));
        return command;
    }

    private static int Run(int turns, (int Width, int Height) size)
    {
        var report = new Report();
        report.Try("pace", () => Measure(turns, size, report));
        return report.Finish();
    }

    private static void Measure(int turns, (int Width, int Height) size, Report report)
    {
        using var game = GameDriver.Start(MatchBenchmark.Account, new GameOptions { Windowed = true, Size = size });
        game.Until(() => game.CanClick("CampaignButton/PlayButton"), 30);
        game.Click("CampaignButton/PlayButton");
        game.Until(() => game.CanClick("CampaignListItem/GoButton"));
        game.Click("CampaignListItem/GoButton");
        game.Until(() => game.CanClick("FightButton"));
        game.Click("FightButton");
        game.Until(() => game.CanClick("ReadyButton"));

        Console.Error.WriteLine("pace: Ready");
        var clock = new Span();
        game.Click("ReadyButton");
        // The moments on the way, each when it is first seen.
        (string Name, Func<bool> Seen)[] steps =
        [
            ("loading-shown", () => LoadingScreen.Instance.LoadingIsActive),
            ("match-scene", () => StageManager.Instance is { Node.IsActiveInHierarchy: true }),
            ("stage-built", () => StageManager.Instance?.Stage is not null),
            ("loading-gone", () => StageManager.Instance?.Stage is not null && !LoadingScreen.Instance.LoadingIsActive),
            ("turns-begun", () => StageManager.Instance?.StageTurnManager?.CurrentTurnBasedObject is not null),
            ("first-turn", () => StageManager.Instance is { IsAwaitingUserChoice: true }),
        ];
        // The way in runs as the window runs it: on the wall's clock, drawing each frame, and waiting for nothing that
        // works off the main thread, so that a load that the match waits for shows in its time.
        var seen = new Dictionary<string, Seconds>();
        var slow = new List<SlowFrame>();
        var said = new List<string>();
        void Heard(LogEntry entry) => said.Add(entry.Message);
        Log.Written += Heard;
        try
        {
            for (var frame = new RealFrames(game); !seen.ContainsKey("first-turn"); )
            {
                foreach (var (name, isSeen) in steps)
                    if (!seen.ContainsKey(name) && isSeen())
                        seen[name] = clock.Read();
                if (clock.Read().Wall > 60)
                    throw new DriverException("The player's first turn did not come within 60 s.");
                said.Clear();
                var (ran, drawn) = frame.Next();
                if (ran + drawn >= Slow.TotalMilliseconds)
                    slow.Add(new(clock.Read().Wall, seen.Keys.LastOrDefault() ?? "ready", ran, drawn, [.. said]));
            }
        }
        finally
        {
            Log.Written -= Heard;
        }
        report.Add("ready-to-first-turn", seen);
        if (seen["turns-begun"].Game > BuiltInDelaySeconds)
            report.Fault(
                $"pace: the first actor was named {seen["turns-begun"].Game} s of game time after Ready, "
                    + $"past the {BuiltInDelaySeconds} s of delays that the way in is built with"
            );
        report.Add("slow-frames", slow);

        var controller = StageManager.Instance!;
        game.Click("AutoButton");
        var spans = new Dictionary<string, List<Seconds>>();
        var actor = controller.StageTurnManager!.CurrentTurnBasedObject;
        clock = new Span();
        Span? sinceChoice = null;
        var deadline = Time.Frame + 60 * 60 * turns;
        for (var count = 0; count < turns && !controller.StageIsOver; )
        {
            if (Time.Frame > deadline)
                throw new DriverException(
                    $"After {count} turns the match stands still at {actor}: awaiting {controller.IsAwaitingUserChoice}, "
                        + $"in ability {controller.IsInAbilityTurn}, auto {controller.IsAutoMode}, "
                        + $"messages {string.Join(", ", MessageManager.Instance.CurrentMessages.Select(m => m.Title))}, "
                        + $"mission {GameManager.Instance.StageOptions?.CurrentMission?.MissionData.MissionId}"
                );
            game.Step();
            if (sinceChoice is null && controller.IsInAbilityTurn)
                sinceChoice = new Span();
            var next = controller.StageTurnManager?.CurrentTurnBasedObject;
            if (next is null || ReferenceEquals(next, actor))
                continue;

            Add(spans, KindOf(controller, actor), clock.Read());
            Console.Error.WriteLine($"pace: {KindOf(controller, actor)} {clock.Read()}");
            if (sinceChoice is { } choice)
                Add(spans, "action-to-next-actor", choice.Read());
            (actor, clock, sinceChoice) = (next, new Span(), null);
            count++;
        }

        foreach (var (kind, list) in spans)
            report.Add(
                kind,
                new
                {
                    Count = list.Count,
                    GameMedian = Percentile(list.Select(span => span.Game), 0.5),
                    GameP90 = Percentile(list.Select(span => span.Game), 0.9),
                    WallMedian = Percentile(list.Select(span => span.Wall), 0.5),
                    WallP90 = Percentile(list.Select(span => span.Wall), 0.9),
                }
            );
    }

    /// <summary>
    /// The game seconds that the way from Ready to the first actor is built to wait: the home screen's second, the
    /// loading cover's least time and fade, a tenth of a second for each doctor's figure and the turn loop's tenth. A
    /// load that the match waits for adds to them, as the way in runs on the wall's clock.
    /// </summary>
    private const double BuiltInDelaySeconds = 3.1;

    // A frame over this long, on the wall, is told with what it ran, what it drew and what it logged.
    private static readonly TimeSpan Slow = TimeSpan.FromMilliseconds(50);

    private sealed record SlowFrame(double At, string After, double RanMs, double DrawnMs, string[] Logged);

    /// <summary>Frames as the window's own loop runs them: each as long as the last took, at most a quarter second.</summary>
    private sealed class RealFrames(GameDriver game)
    {
        private const double Longest = 0.25;
        private long last = Stopwatch.GetTimestamp();

        /// <summary>Runs and draws a frame, and says how long each took, in milliseconds.</summary>
        public (double Ran, double Drawn) Next()
        {
            var start = Stopwatch.GetTimestamp();
            var seconds = Math.Min(Stopwatch.GetElapsedTime(last, start).TotalSeconds, Longest);
            last = start;
            game.Host.Step((float)seconds);
            var ran = Stopwatch.GetElapsedTime(start);
            (game.Host as DesktopHost)?.Draw();
            var total = Stopwatch.GetElapsedTime(start);
            var spare = TimeSpan.FromSeconds(Host.FrameSeconds) - total;
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
            return (Math.Round(ran.TotalMilliseconds), Math.Round((total - ran).TotalMilliseconds));
        }
    }

    private static string KindOf(StageManager controller, object? actor) =>
        actor switch
        {
            SystemTurn => "system-turn",
            SquadMember member when controller.Stage!.Squad.Members.Contains(member) => "own-doctor-turn",
            SquadMember => "computer-turn",
            _ => "other",
        };

    private static void Add(Dictionary<string, List<Seconds>> spans, string kind, Seconds span)
    {
        if (!spans.TryGetValue(kind, out var list))
            spans[kind] = list = [];
        list.Add(span);
    }

    private static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return Math.Round(sorted[Math.Min(sorted.Length - 1, (int)(share * sorted.Length))], 2);
    }

    private sealed record Seconds(double Game, double Wall);

    /// <summary>A span measured in the game's seconds, which its frames add up to, and the wall's.</summary>
    private sealed class Span
    {
        private readonly double start = Time.UnscaledNow;
        private readonly long wall = Stopwatch.GetTimestamp();

        public Seconds Read() =>
            new(Math.Round(Time.UnscaledNow - start, 2), Math.Round(Stopwatch.GetElapsedTime(wall).TotalSeconds, 2));
    }
}
