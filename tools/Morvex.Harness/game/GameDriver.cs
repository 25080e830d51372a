namespace Morvex.Harness;

/// <summary>A driver of the whole game, started as the program starts it, on a fresh account of a real back office.</summary>
public sealed partial class GameDriver : Driver
{
    private static readonly Lazy<TestBackOffice> SharedServer = new(StartSharedServer);

    /// <summary>Longer than the game gives a call before it counts it as failed.</summary>
    private static readonly TimeSpan CallPatience = TimeSpan.FromSeconds(20);

    private readonly GameOptions options;
    private readonly SkippingClock clock;
    private readonly SortedSet<string> missingTexts = [];
    private volatile TaskCompletionSource? heldCalls;

    private GameDriver(GameOptions options, TestBackOffice server, SkippingClock clock)
        : base(new DriverOptions { Size = options.Size, Clock = clock }, options.Windowed)
    {
        (this.options, Server, this.clock) = (options, server, clock);
        ResourceManager.OnMissingKey += NoteMissingText;
        if (!options.OfferPopups)
            GameData.OnGameDataReady += HoldOfferPopupsBack;
    }

    public TestBackOffice Server { get; }

    /// <summary>The id of the player's account.</summary>
    public string AccountId { get; private set; } = "";

    /// <summary>The keys that the game asked for and found no text under.</summary>
    public IReadOnlyCollection<string> MissingTexts => missingTexts;

    /// <summary>The game's copy of the player's progress.</summary>
    public MetaDataState Player => GameData.Current.MetaDataState;

    /// <summary>The name of the scene that is shown, if any.</summary>
    public string? Scene => QLSceneManager.Instance?.CurrentScene?.SceneName;

    /// <summary>Starts the game and waits for its first scene.</summary>
    /// <param name="account">Null for <see cref="AccountSetup.PastTutorials"/>; an empty one for a new player.</param>
    public static GameDriver Start(AccountSetup? account = null, GameOptions? options = null)
    {
        options ??= new GameOptions();
        var server = options.Server ?? SharedServer.Value;
        // The device's clock shows the back office's time, as a player's does: a back office whose clock was set
        // elsewhere would otherwise see a device days off, whose own times it would read as stale or far off.
        var game = new GameDriver(options, server, new SkippingClock(options.ClockStandsStill, server.Now));
        game.Begin(() =>
        {
            game.AccountId = game.Server.Prepare(game.DataFolder, account ?? AccountSetup.PastTutorials);
            game.Launch(options.WaitsForScene);
        });
        return game;
    }

    /// <summary>Quits the game and starts it again on the same data folder, so that it shows what was really kept.</summary>
    /// <param name="whileClosed">Runs between the two.</param>
    /// <param name="killed">Ends the game as a kill or a crash does, with nothing of what it writes at its close.</param>
    public void Relaunch(Action? whileClosed = null, bool waitsForScene = true, bool killed = false)
    {
        Reopen(whileClosed, killed);
        Launch(waitsForScene);
    }

    /// <summary>Waits until a scene, or the one named, is shown and the loading screen is gone. Fails if the game is blocked.</summary>
    public void WaitForScene(string? name = null)
    {
        Until(
            () => IsUncovered() || GameManager.Existing?.UnavailableReason is not null,
            30,
            $"{name ?? "a scene"} is shown"
        );
        if (GameManager.Instance.UnavailableReason is { } reason)
            throw new DriverException(
                $"The game is blocked by {reason}. {string.Join(" | ", Logged.Where(entry => entry.Level != LogLevel.Info).TakeLast(3))}"
            );

        bool IsUncovered() =>
            Scene is not null && Scene == (name ?? Scene) && LoadingScreen.Existing is { LoadingIsActive: false };
    }

    /// <summary>
    /// Moves the game's and the server's clocks on, and runs the periodic sync if that makes it due. The time passes
    /// between two calls to the back office, never inside one: a call still on its way would otherwise reach the server
    /// hours after the player made it, and be judged by a clock that no player's call meets.
    /// </summary>
    public void SkipTime(TimeSpan span)
    {
        if (options.Server is null)
            throw new InvalidOperationException(
                "Other runs share this server's clock: give this one a server of its own."
            );

        if (Singleton<BackEndClient>.Value is { } backEnd && !backEnd.WaitUntilIdle(CallPatience))
            throw new DriverException($"The back office left a call unanswered for {CallPatience.TotalSeconds} s.");
        Server.AdvanceClock(span);
        clock.Skip(span);
        Step(3);
    }

    /// <summary>Sends what is queued for the back office, and waits for the answers.</summary>
    public void Flush()
    {
        PlayFabManager.Instance.Flush();
        Step(2);
    }

    /// <summary>
    /// Keeps the game's calls to the back office from leaving until disposed, as a slow network would: what the game
    /// does while a call is on its way then shows however fast the server answers.
    /// </summary>
    public IDisposable HoldCalls()
    {
        var held = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        heldCalls = held;
        return new CallRelease(() =>
        {
            heldCalls = null;
            held.TrySetResult();
        });
    }

    /// <summary>The player's balance of a consumable.</summary>
    public int Balance(string consumableName) => Player.Consumables.GetConsumableAmount(consumableName);

    private protected override void Close()
    {
        ResourceManager.OnMissingKey -= NoteMissingText;
        GameData.OnGameDataReady -= HoldOfferPopupsBack;
        base.Close();
    }

    private static TestBackOffice StartSharedServer()
    {
        var server = new TestBackOffice();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => server.Dispose();
        return server;
    }

    private void Launch(bool waitsForScene)
    {
        MorvexGame.Start(
            Server.Connect(() => heldCalls?.Task ?? Task.CompletedTask),
            options.Services,
            options.Developer
        );
        if (waitsForScene)
            WaitForScene();
    }

    private protected override bool HoldsRepliesBack => heldCalls is not null;

    private void NoteMissingText(string key) => missingTexts.Add(key);

    private sealed class CallRelease(Action release) : IDisposable
    {
        public void Dispose() => release();
    }

    /// <summary>Has every offer popped up a moment from now, once the game data names the offers.</summary>
    private static void HoldOfferPopupsBack()
    {
        if (GameManager.Existing is not { } manager)
            return;
        manager.WhenBackOfficeReady(() =>
        {
            var popups = GameData.Current.OfferDataState;
            var later = ServerClock.DeviceUtcNow.AddYears(1);
            foreach (var offer in Table<ShopOffer>.Rows)
            {
                popups.MarkAsShown(offer.InternalId);
                popups.AllOffersState.Find(entry => entry.OfferId == offer.InternalId)!.LastTimeShown = later;
            }
        });
    }
}
