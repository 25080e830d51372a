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
        Shown(game, "CampaignButton/PlayButton", 30);
        game.Click("CampaignButton/PlayButton");
        Shown(game, "CampaignListItem/GoButton");
        game.Click("CampaignListItem/GoButton");
        Shown(game, "FightButton");
        game.Click("FightButton");
        Shown(game, "ReadyButton");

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
        var controller = StageManager.Instance!;
        var builtIn = Math.Round(
            BuiltInDelaySeconds + SecondsAFigure * controller.StageTurnManager!.AllDoctorsInMission.Count,
            2
        );
        var accepted = Math.Round(seen["turns-begun"].Game - seen["loading-shown"].Game, 2);
        report.Add("accepted-to-first-actor", new { Game = accepted, BuiltIn = builtIn });
        var allowed = Math.Round(builtIn + ReadyAndFrames, 2);
        if (seen["turns-begun"].Game > allowed)
            report.Fault(
                $"pace: the first actor was named {seen["turns-begun"].Game} s of game time after Ready, past the "
                    + $"{builtIn} s of delays that the way in is built with and {ReadyAndFrames} s for Ready's way to "
                    + "the back office and the frames between the steps"
            );
        report.Add("slow-frames", slow);
        if (slow.Where(frame => frame.RanMs + frame.DrawnMs > LongestFrameMs).ToList() is [var first, ..] longest)
            report.Fault(
                $"pace: {longest.Count} frames from Ready to the first turn took over {LongestFrameMs} ms, "
                    + $"the first {first.RanMs + first.DrawnMs} ms after {first.After}"
            );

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
    /// The game seconds that the way in is built to wait once the back office has accepted Ready and the loading screen
    /// shows, as the game's own constants give them: the wait before the match scene, the wait before the scene's
    /// services are ready, the loading screen's wait before it fades and its fade, and the wait before the turn loop;
    /// and the wait after each doctor's figure (<see cref="SecondsAFigure"/>). A load that the match waits for adds to
    /// them, as the way in runs on the wall's clock.
    /// </summary>
    private const double BuiltInDelaySeconds =
        (double)HomescreenManager.MatchSwitchDelay
        + SceneBase.ReadyDelay
        + LoadingScreen.FadeDelay
        + LoadingScreen.FadeTime
        + StageManager.TurnLoopDelay;

    private const double SecondsAFigure = DoctorsBridge.StepSeconds;

    // Ready's call to the back office and back, and the few steps of the way in that hand on to the next in a later
    // frame: the match scene's start, the patient's body, the end of the fade. 3.1 s in all for the nine doctors of
    // this match.
    private const double ReadyAndFrames = 0.15;

    // A frame over this long, on the wall, is told with what it ran, what it drew and what it logged.
    private static readonly TimeSpan Slow = TimeSpan.FromMilliseconds(50);

    // No frame of the way in may take longer than this, as none of entering a screen may.
    private const double LongestFrameMs = 100;

    // What a player sees of a screen before clicking on it: its fade, and its pictures coming in.
    private const float SecondsOnScreen = 1;

    /// <summary>
    /// Runs and draws frames until the control can be clicked, and a moment longer, as a player's window shows the
    /// screens on the way to the match: what they draw first is then drawn before Ready, as in play.
    /// </summary>
    private static void Shown(GameDriver game, string control, float seconds = 10)
    {
        var host = (DesktopHost)game.Host;
        for (var left = (int)(seconds / Host.FrameSeconds); !game.CanClick(control); left--)
        {
            if (left == 0)
                throw new DriverException($"{control} could not be clicked within {seconds} s.");
            game.Step();
            host.Draw();
        }
        for (var left = (int)(SecondsOnScreen / Host.FrameSeconds); left > 0; left--)
        {
            game.Step();
            host.Draw();
        }
    }

    private sealed record SlowFrame(double At, string After, double RanMs, double DrawnMs, string[] Logged);

    /// <summary>
    /// Frames as the window's own loop runs them: each as long as the last took, at most a quarter second, and at least a
    /// sixtieth, where the window keeps to the rate that the game asks for, 15 a second under the loading screen.
    /// </summary>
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
