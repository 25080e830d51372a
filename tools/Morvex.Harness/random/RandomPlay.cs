using zudeviduduvoze.morvex.stage;

namespace Morvex.Harness;

/// <summary>
/// Plays the whole game on a back office of its own with seeded random input: clicks on what can be clicked and
/// anywhere else, holds, drags, the wheel and keys, with restarts, passing days and the back office going down and up
/// among them. A logged error, a dead end, a mismatch of the player's data or a turn of a match stepped past before it was
/// presented ends the run with a <see cref="RandomPlayFailure"/> that lists the moves leading up to it.
/// </summary>
public sealed class RandomPlay : IDisposable
{
    private const int TrailLength = 80;
    private const int ShortestOutage = 10;
    private const int LongestOutage = 250;
    private const float GraceAfterOutage = 120;
    private static readonly char[] Typed = [.. "abc xyz 123!?<b>&"];
    private static readonly string[] MatchButtons = ["FastForwardButton", "AutoButton", "SettingButton"];

    private readonly RandomPlayOptions options;
    private readonly Random random;

    // Each run meets the calendar as it is today, not the tests' set moment of it.
    private readonly TestBackOffice server = TestBackOffice.StartAt(DateTime.UtcNow);
    private readonly Queue<string> trail = new();
    private readonly PresentationWatch presentations = new();
    private readonly (float Weight, string Name, Action Make)[] moves;
    private GameDriver? game;
    private int move;
    private int outageLeft;
    private double sinceOutage = double.MaxValue;
    private double stuckSeconds;
    private long lastFrame;
    private bool wasBlocked;
    private string lastTutorial = "";

    public RandomPlay(RandomPlayOptions options)
    {
        (this.options, random) = (options, new Random(options.Seed));
        // The rules' own chance follows the run's seed too, so that a failed run's matches play out again.
        QLRandom.Seed(options.Seed);
        moves =
        [
            (40, "click", ClickSomething),
            (8, "tap", () => Game.ClickAt(AnyPoint())),
            (4, "hold", () => Game.HoldAt(SomethingOrAnywhere(), Between(0.3f, 2))),
            (6, "drag", () => Game.DragFrom(SomethingOrAnywhere(), new(Between(-700, 700), Between(-500, 500)))),
            (6, "wheel", TurnTheWheel),
            (5, "escape", () => Game.Press(Key.Escape)),
            (2, "enter", () => Game.Press(random.Next(2) == 0 ? Key.Enter : Key.Space)),
            (2, "bound key", PressABoundKey),
            (1, "type", () => Game.Type(new string(random.GetItems(Typed, random.Next(1, 12))))),
            (6, "wait", () => Game.Wait(Between(0.5f, 6))),
            (5, "match control", PressAMatchButton),
            (0.4f, "day", () => Game.SkipTime(TimeSpan.FromHours(Between(6, 30)))),
            (0.2f, "restart", MorvexSceneManager.RestartApplication),
            // A relaunch in a window would open a second window in one process, which no player's game does.
            (options.Windowed ? 0 : 0.15f, "relaunch", () => Game.Relaunch(waitsForScene: false)),
            (0.2f, "outage", BringTheServerDown),
        ];
    }

    /// <summary>How many times each kind of move was made.</summary>
    public SortedDictionary<string, int> Tally { get; } = [];

    /// <summary>The scenes that the run reached.</summary>
    public SortedSet<string> Scenes { get; } = [];

    /// <summary>The home screens that the run reached.</summary>
    public SortedSet<string> Screens { get; } = [];

    /// <summary>The most that the collector held, sampled every hundred moves.</summary>
    public long PeakManagedBytes { get; private set; }

    private GameDriver Game => game ?? throw new InvalidOperationException("The run has not started.");

    /// <summary>Starts the game on the account, and makes the moves.</summary>
    public void Run()
    {
        game = GameDriver.Start(
            options.Account,
            new()
            {
                Server = server,
                Windowed = options.Windowed,
                Size = options.Size,
            }
        );
        presentations.Follow();
        if (options.Mission is { } mission)
            game.StartMission(mission);
        for (move = 1; move <= options.Moves; move++)
        {
            var (_, name, make) = Choose();
            Tally[name] = Tally.GetValueOrDefault(name) + 1;
            Note(name);
            try
            {
                make();
                Game.Step(random.Next(0, 8));
                (Game.Host as Morvex.Engine.Desktop.DesktopHost)?.Draw();
                Check();
                EndOutageWhenDue();
                if (
                    options.MemoryLog is { } peakLog
                    && MemoryProbe.AtNewPeak(options.Seed, move, Game.Scene) is { } line
                )
                    File.AppendAllText(peakLog, line + "\n");
                if (move % 100 == 0)
                {
                    PeakManagedBytes = Math.Max(PeakManagedBytes, GC.GetTotalMemory(forceFullCollection: false));
                    if (options.MemoryLog is { } log)
                        File.AppendAllText(log, MemoryProbe.Line(options.Seed, move, Game.Scene) + "\n");
                }
            }
            catch (Exception exception) when (exception is not RandomPlayFailure)
            {
                throw Failure(exception.Message, exception);
            }
        }
    }

    public void Dispose()
    {
        try
        {
            game?.Dispose();
        }
        finally
        {
            server.Dispose();
        }
    }

    private (float, string, Action) Choose()
    {
        var pick = random.NextSingle() * moves.Sum(entry => entry.Weight);
        foreach (var entry in moves)
        {
            if ((pick -= entry.Weight) < 0)
                return entry;
        }
        return moves[0];
    }

    private void ClickSomething()
    {
        if (Clickable() is { Count: > 0 } nodes)
        {
            var (node, point) = nodes[random.Next(nodes.Count)];
            Note($"  on {node.Path}");
            Game.ClickAt(point);
        }
        else
            Game.Wait(0.5f);
    }

    private void TurnTheWheel()
    {
        Game.MovePointer(SomethingOrAnywhere());
        Game.TurnWheel(random.Next(2) == 0 ? Between(-3, -0.5f) : Between(0.5f, 3));
    }

    private void PressABoundKey()
    {
        var bindings = Singleton<zudeviduduvoze.commonscripts.input.QLInputManager>.Value?.UserInput ?? [];
        var keys = bindings.Select(binding => binding.PrimaryKey).Where(key => key != Key.None).ToArray();
        var key = keys.Length > 0 ? keys[random.Next(keys.Length)] : Key.Space;
        Note($"  {key}");
        Game.Press(key);
    }

    private void PressAMatchButton()
    {
        var buttons = StageManager.Instance is null
            ? []
            : MatchButtons.SelectMany(Game.FindAll).Where(Game.CanClick).ToList();
        if (buttons.Count == 0)
        {
            ClickSomething();
            return;
        }
        var button = buttons[random.Next(buttons.Count)];
        Note($"  {button.Name}");
        Game.Click(button);
    }

    private void BringTheServerDown()
    {
        outageLeft = random.Next(ShortestOutage, LongestOutage);
        Note($"  for {outageLeft} moves");
        server.Kill();
        sinceOutage = 0;
    }

    private void EndOutageWhenDue()
    {
        if (outageLeft > 0 && --outageLeft == 0)
        {
            Note("server back");
            server.Start();
        }
    }

    /// <summary>The things that a click would reach now, each with a point on it.</summary>
    private List<(Node Node, Vector2 Point)> Clickable() => [.. Reachable()];

    private IEnumerable<(Node Node, Vector2 Point)> Reachable() =>
        Game.FindAll<Component>()
            .Where(component =>
                component is Control { IsInteractable: true } or IPointerClickHandler or IPointerDownHandler
            )
            .Select(component => component.Node)
            .Distinct()
            .Select(node => (node, Game.PointOn(node)))
            .Where(pair => pair.Item2 is not null)
            .Select(pair => (pair.node, pair.Item2!.Value));

    private Vector2 SomethingOrAnywhere()
    {
        if (random.Next(3) > 0 && Clickable() is { Count: > 0 } nodes)
            return nodes[random.Next(nodes.Count)].Point;
        return AnyPoint();
    }

    private Vector2 AnyPoint() => Screen.Rect.PointAt(new(random.NextSingle(), random.NextSingle()));

    private float Between(float low, float high) => low + random.NextSingle() * (high - low);

    /// <summary>
    /// Whether the block is one that a server gone away leaves: a call that could not reach it, or a start-up whose
    /// download of a start-up file was cut off, so that the data's version test stops it with the old copy.
    /// </summary>
    public static bool OutageExplains(GameUnavailableMessageType blocked) =>
        blocked == GameUnavailableMessageType.HOST_UNREACHABLE
        || blocked == GameUnavailableMessageType.BACKOFFICE_ERROR
            && RemoteAssetManager.Instance?.StartupFiles.Any(asset => asset.RequireDownload) == true;

    /// <summary>
    /// Whether the block is the back office's refusal of a claim of mail that expired while its window was open: the back
    /// office takes a claim only until minutes after the mail's expiry, and the game turns any refused claim into this
    /// block. A day passing under an open window brings it about.
    /// </summary>
    public static bool ExpiredClaimExplains(GameDriver game, GameUnavailableMessageType blocked) =>
        blocked == GameUnavailableMessageType.DATA_MISMATCH
        && game.FindAll<InboxMessageWindow>()
            .Any(window => window.CurrentMessage is { } shown && shown.ExpireOn < ServerClock.DeviceUtcNow);

    /// <summary>
    /// Fails on a data mismatch, a block that no outage or expired claim explains, a turn stepped past unseen, or being left with nothing
    /// to do.
    /// </summary>
    private void Check()
    {
        if (World.Current.IsQuitRequested)
        {
            Note("the game quit, and is started again");
            Game.Relaunch(waitsForScene: false);
        }
        presentations.Follow();
        if (presentations.Fault is { } passedOver)
            throw Failure(passedOver);
        if (Game.Scene is { } scene)
            Scenes.Add(scene);
        if (HomescreenManager.Instance is { CurrentScreen: var screen and not ScreenName.Undefined })
            Screens.Add(screen.ToString());

        if (Tutorial() is var tutorial && tutorial != lastTutorial)
            Note(lastTutorial = tutorial);

        var frame = Time.Frame;
        var elapsed = Math.Max(0, frame - lastFrame) * Host.FrameSeconds;
        lastFrame = frame;
        sinceOutage += outageLeft > 0 ? 0 : elapsed;

        var reason = GameManager.Existing?.UnavailableReason;
        if (reason is { } blocked && !wasBlocked)
        {
            bool explained =
                sinceOutage < GraceAfterOutage && OutageExplains(blocked) || ExpiredClaimExplains(Game, blocked);
            if (!explained)
                throw Failure($"The game is blocked by {blocked}.");
        }
        wasBlocked = reason is not null;

        stuckSeconds = HasAWayOn() ? 0 : stuckSeconds + elapsed;
        if (stuckSeconds > options.Patience)
            throw Failure(
                $"Dead end: for {options.Patience} s there was nothing to click; the pointer in the middle of the "
                    + $"screen reaches \"{Input.HitTest(Screen.Rect.Center)?.Path ?? "nothing"}\"."
            );
    }

    /// <summary>Whether something can be clicked: a loading screen that hangs covers everything, and so fails this too.</summary>
    private bool HasAWayOn() => Reachable().Any();

    private void Note(string what)
    {
        trail.Enqueue($"{move}: {what}");
        if (trail.Count > TrailLength)
            trail.Dequeue();
    }

    /// <summary>Where the running tutorial stands, and what its step points at.</summary>
    private static string Tutorial()
    {
        if (TutorialManager.Instance is not { CurrentTutorial: { } tutorial } manager)
            return "no tutorial";
        var step = manager.CurrentTutorialStep;
        var target = (step?.TutorialObject as TutorialObject)?.TutorialMainObject;
        return $"tutorial {tutorial.TutorialId} at step {step?.StepId ?? "none"} ({step?.Type}, shown {step?.Executed}, "
            + $"dismissed {step?.Dismissed}) pointing at {target?.Path ?? "nothing"}";
    }

    private RandomPlayFailure Failure(string problem, Exception? cause = null)
    {
        var screen = game is null
            ? ""
            : string.Join(" | ", game.Labels.Select(label => label.PlainText).Distinct().Take(40));
        return new(
            $"Seed {options.Seed}, move {move} in scene {game?.Scene ?? "none"}, {Tutorial()}: {problem}{Environment.NewLine}"
                + $"The moves before it:{Environment.NewLine}  {string.Join($"{Environment.NewLine}  ", trail)}{Environment.NewLine}"
                + $"The screen read: {screen}",
            cause
        );
    }
}
