using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Diagnostics.Tracing;
using System.Reflection.Emit;

namespace Morvex.Harness;

/// <summary>What the game runs of its own code when played as a player plays it: see <see cref="WhatRunsVerb"/>.</summary>
public static class WhatRuns
{
    /// <summary>The launch to the main menu.</summary>
    public const string StartUp = "start-up";

    /// <summary>The screens that the main menu leads to, each in turn.</summary>
    public const string Home = "home";

    /// <summary>
    /// A match's way in, from the campaign's Fight button through the squad's Ready, the back office's registration and
    /// the loading screen, and its play on Auto up to the first body-system turn.
    /// </summary>
    public const string Match = "match";

    /// <summary>The match's first body-system turn, from its naming until the next actor is named.</summary>
    public const string SystemTurn = "system turn";

    /// <summary>The rest of the match, its second wave among it, to its end panel and home again.</summary>
    public const string RestOfMatch = "rest of the match";

    /// <summary>Plays in a process of its own, whose runtime no other code has run in, and gives its methods by phase.</summary>
    public static Dictionary<string, List<string>> Play()
    {
        var start = ServerProcess.Launch(typeof(WhatRuns).Assembly, [WhatRunsVerb.Name]);
        foreach (var (name, value) in WhatRunsVerb.Environment)
            start.Environment[name] = value;
        using var process = Process.Start(start) ?? throw new IOException("The game did not start.");
        var errors = new ConcurrentQueue<string>();
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
                return;
            errors.Enqueue(text);
            if (errors.Count > 20)
                errors.TryDequeue(out string? _);
        };
        process.BeginErrorReadLine();
        process.StandardInput.Close();
        var answer = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? RecordJson.Read<Dictionary<string, List<string>>>(answer)
            : throw new DriverException($"The game ended with {process.ExitCode}: {string.Join('\n', errors)}");
    }
}

/// <summary>
/// Plays as a player does, the launch to the main menu, each screen that a button of the main menu leads to and the
/// offer that its card opens, and then a campaign match of two waves, begun from home's own buttons, on Auto to its
/// end and back home, and prints as JSON, for each part of that play, the methods of the game that ran in it for the
/// first time. The runtime says which: it compiles a method when it is first called, and this process asks it to
/// compile every method so, none ahead and none inlined, and to report each compiling, of which only the first of each
/// method counts. It plays without a window, so what runs only while a frame is drawn is not seen.
/// </summary>
internal static class WhatRunsVerb
{
    public const string Name = "what-runs";

    /// <summary>What the process's environment must hold, so that every method that runs is compiled as it first runs.</summary>
    public static IReadOnlyDictionary<string, string> Environment { get; } =
        new Dictionary<string, string> { ["DOTNET_ReadyToRun"] = "0", ["DOTNET_JitNoInline"] = "1" };

    public static Command Create()
    {
        var command = new Command(Name, "Prints which of the game's methods the launch and a match first run.")
        {
            Hidden = true,
        };
        command.SetAction(_ => Run());
        return command;
    }

    private static int Run()
    {
        var missing = Environment.Where(pair => System.Environment.GetEnvironmentVariable(pair.Key) != pair.Value);
        if (missing.Any())
        {
            Console.Error.WriteLine(
                $"Run it with {string.Join(" and ", missing.Select(pair => $"{pair.Key}={pair.Value}"))}."
            );
            return 1;
        }
        var answers = Console.Out;
        Console.SetOut(Console.Error);

        using var compiled = new CompiledMethods();
        // The match's draws are the same at every run, so that the same turns come.
        QLRandom.Seed(1);
        var phases = new Dictionary<string, SortedSet<string>>();
        using (var game = GameDriver.Start(AccountSetup.Levelled))
        {
            game.Until(() => HomescreenManager.Instance?.CurrentScreen == ScreenName.Main, 60, "the main menu");
            phases[WhatRuns.StartUp] = compiled.Take();

            VisitHome(game);
            phases[WhatRuns.Home] = compiled.Take();

            var controller = BeginFromHome(game);
            controller.SetAutoMode(true);
            var turns = controller.StageTurnManager!;
            var waves = new List<int>();
            turns.OnNewWaveReady += waves.Add;
            game.Until(() => turns.CurrentTurnBasedObject is SystemTurn, 300, "a body-system turn");
            phases[WhatRuns.Match] = compiled.Take();

            var first = turns.CurrentTurnBasedObject;
            game.Until(
                () => turns.CurrentTurnBasedObject != first || controller.StageIsOver,
                60,
                "the next actor after a body-system turn"
            );
            phases[WhatRuns.SystemTurn] = compiled.Take();

            var proceed = Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant();
            game.Until(() => game.ShowsText(proceed), 1800, "the end panel");
            if (!waves.Contains(2))
                throw new DriverException("The match ended before its second wave came in.");
            game.ClickText(proceed);
            game.WaitForScene(MorvexSceneManager.HomeScene);
            phases[WhatRuns.RestOfMatch] = compiled.Take();
        }
        answers.WriteLine(RecordJson.Write(phases));
        return 0;
    }

    /// <summary>
    /// Begins General Hospital's third mission, of two waves, as a player does: the campaign's list, its mission, Fight,
    /// and the squad's Ready, which the back office registers before the loading screen leads into the match.
    /// </summary>
    private static StageManager BeginFromHome(GameDriver game)
    {
        var home = HomescreenManager.Instance!;
        game.Click("CampaignButton/PlayButton");
        game.Until(() => home.CurrentScreen == ScreenName.CampaignList, 20, "the campaign list");
        var campaign = Ui.Text("Campaign.1.Title");
        Node? Tile() =>
            game.FindAll("CampaignListItem")
                .FirstOrDefault(node =>
                    node.GetAllInChildren<Morvex.Engine.Label>().Any(label => label.Text == campaign)
                );
        game.Until(() => Tile() is not null, 20, "General Hospital's tile");
        var tile = Tile()!;
        game.Click(tile.FindDescendant("GoButton")!);
        game.Until(() => home.CurrentScreen == ScreenName.Campaign, 20, "the campaign");
        game.Click("CampaignScreen/Mission3");
        game.Click("FightButton");
        game.Until(() => home.CurrentScreen == ScreenName.CampaignSquadSelector, 20, "the squad");
        game.Click("ReadyButton");
        game.WaitForScene(MorvexSceneManager.MatchScene);
        game.Until(
            () => StageManager.Instance?.StageTurnManager?.CurrentTurnBasedObject is not null,
            60,
            "the first turn is named"
        );
        return StageManager.Instance!;
    }

    /// <summary>
    /// Opens each screen that a button of the main menu leads to, and goes back to the main menu from it; and the offer
    /// of its card, which opens over the menu, and closes it.
    /// </summary>
    private static void VisitHome(GameDriver game)
    {
        var home = HomescreenManager.Instance!;
        string[] buttons =
        [
            "DoctorButton",
            "CampaignButton",
            "ArenaButton",
            "BlitzButton",
            "ShopButton",
            "OffersButton",
            "FreeKitsButton",
            "InboxButton",
            "DailyObjectiveButton",
            "ChallengesButton",
            "EventsButton",
            "HomescreenChatBar",
        ];
        foreach (var button in buttons)
        {
            game.Click(button);
            game.Until(() => home.CurrentScreen != ScreenName.Main, 20, $"a screen from {button}");
            var screen = home.CurrentScreen;
            game.Until(() => home.GetScreenByName(screen) is not { IsEnable: false }, 20, $"{screen} is shown");
            game.Wait(1);
            game.Click("HomeButton");
            game.Until(
                () =>
                    home.CurrentScreen == ScreenName.Main
                    && home.GetScreenByName(ScreenName.Main) is not { IsEnable: false },
                20,
                "the main menu"
            );
        }

        game.Click("Offer1SlotButton");
        game.Until(() => MessageManager.Instance.CurrentMessages.Count > 0, 20, "the offer");
        game.Wait(1);
        game.Press(Key.Escape);
        game.Until(() => MessageManager.Instance.CurrentMessages.Count == 0, 20, "the offer closed");
    }

    /// <summary>The methods that the runtime reports compiling, as "Type::Method", a nested type after a "+".</summary>
    private sealed class CompiledMethods : EventListener
    {
        private const string RuntimeEvents = "Microsoft-Windows-DotNETRuntime";
        private const EventKeywords Compilation = (EventKeywords)0x10;

        // Filled from the runtime's thread of events, which may begin before this object's own fields are set.
        private static readonly ConcurrentQueue<string> Methods = new();
        private static int marks;

        // Every method taken so far: the runtime compiles a busy method again, optimised, and that is no first run.
        private readonly HashSet<string> taken = new(StringComparer.Ordinal);

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == RuntimeEvents)
                EnableEvents(source, EventLevel.Verbose, Compilation);
        }

        protected override void OnEventWritten(EventWrittenEventArgs written)
        {
            if (written.PayloadNames is not { } names || written.Payload is not { } payload)
                return;
            int type = names.IndexOf("MethodNamespace"),
                method = names.IndexOf("MethodName");
            if (
                type >= 0
                && method >= 0
                && written.EventName?.StartsWith("MethodLoad", StringComparison.Ordinal) == true
            )
                Methods.Enqueue($"{payload[type]}::{payload[method]}");
        }

        /// <summary>
        /// What was first compiled since the last call. The runtime's events arrive a moment late, so a method of a
        /// name of its own is compiled and run here, and what arrives up to its report is taken.
        /// </summary>
        public SortedSet<string> Take()
        {
            var mark = $"WhatRunsMark{Interlocked.Increment(ref marks)}";
            var method = new DynamicMethod(mark, typeof(void), Type.EmptyTypes);
            method.GetILGenerator().Emit(OpCodes.Ret);
            method.Invoke(null, null);

            var first = new SortedSet<string>(StringComparer.Ordinal);
            var patience = DateTime.UtcNow.AddMinutes(1);
            while (true)
            {
                while (Methods.TryDequeue(out var name))
                {
                    if (name.EndsWith("::" + mark, StringComparison.Ordinal))
                        return first;
                    if (
                        (
                            name.StartsWith("zudeviduduvoze.", StringComparison.Ordinal)
                            || name.StartsWith("Morvex.", StringComparison.Ordinal)
                        ) && taken.Add(name)
                    )
                        first.Add(name);
                }
                if (DateTime.UtcNow > patience)
                    throw new DriverException("The runtime did not report the compiling of a method in a minute.");
                Thread.Sleep(10);
            }
        }
    }
}
