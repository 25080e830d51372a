/*
 * Drives the whole game against a test server that can be killed, closed, damaged or made to cut
 * its downloads short. The outage tests share one path: Start gives an account with a known
 * balance of gold, AwaitBlock waits for the expected message and its button, and ComeBack clicks
 * that button once the cause is gone and checks the gold. The restart tests instead take a Census
 * of nodes, tweens, lasting listeners and lasting routines, and compare it after further restarts,
 * some of them in the middle of a match's start-up.
 */
using zudeviduduvoze.morvex.anatomy;
using zudeviduduvoze.morvex.stage;
using zudeviduduvoze.morvex.stage.ui.tutorial;
using static zudeviduduvoze.morvex.GameUnavailableMessageType;

namespace Morvex.Game.Tests;

/// <summary>
/// Each way the back office can fail a player ends in its message, and once the cause is gone the message's button
/// brings the game back with the player's progress. Every test has a server of its own, since it stops or closes it.
/// </summary>
public sealed class OutageTests : IDisposable
{
    private const int Gold = 4321;
    private const string MatchMission = "1.1.1";

    private readonly TestBackOffice server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The first value picks the server's answer in the test's switch, where \"maintenance\" takes
    /// the default branch, so the two must be spelled alike. The last is the button as it is
    /// displayed, in capitals.
    /// </summary>
    public static TheoryData<string, GameUnavailableMessageType, string> Closures =>
        new()
        {
            { "maintenance", MAINTENANCE, "TRY AGAIN" },
            { "an unknown reason", MAINTENANCE, "TRY AGAIN" },
            { "a named reason", LOGIN_MISMATCH, "RELOAD" },
            { "a numbered reason", LOGIN_MISMATCH, "RELOAD" },
            { "a list of reasons", MAINTENANCE, "TRY AGAIN" },
            { "another version", VERSION_MISMATCH, "UPDATE" },
        };

    [Fact]
    public void AServerThatIsDownAtLaunchIsWaitedForBehindItsMessage()
    {
        using var game = Start();
        server.Kill();

        // The home scene cannot be reached without the server, so waiting for it here would only
        // time out.
        game.Relaunch(waitsForScene: false);
        AwaitBlock(game, HOST_UNREACHABLE);
        game.Until(() => !LoadingScreen.Instance.LoadingIsActive);

        // Trying while it is still down blocks again, rather than hanging behind the loading screen.
        game.ClickText("Try again");
        // The click tears the old GameManager down. Without this wait, AwaitBlock could find the
        // reason of the first block still set and pass at once.
        game.Until(() => GameManager.Existing is null, 5);
        AwaitBlock(game, HOST_UNREACHABLE);

        server.Start();
        ComeBack(game, "Try again");
    }

    [Fact]
    public void AServerLostInMidGameIsNoticedByTheSyncAndCanBeReturnedTo()
    {
        using var game = Start();
        server.Kill();

        // Nothing here calls the server directly; the skipped time lets the game's own sync run
        // into the dead server.
        game.SkipTime(TimeSpan.FromSeconds(61));
        AwaitBlock(game, HOST_UNREACHABLE);
        // The routine tasks stop while the game is blocked, and ComeBack checks that they run
        // again.
        Assert.False(RoutineTasksManager.Instance.Running);

        server.Start();
        ComeBack(game, "Try again");
    }

    [Theory]
    [MemberData(nameof(Closures))]
    public void AClosedServerTurnsTheGameAwayWithTheReasonItGives(
        string why,
        GameUnavailableMessageType expected,
        string button
    )
    {
        using var game = Start();
        server.SetServerInfo(
            why switch
            {
                "another version" => new() { ServerStatus = ServerStatus.Online, AppVersion = "0.01" },
                "a named reason" => new()
                {
                    ServerStatus = ServerStatus.DownForMaintenance,
                    MaintenanceMessage = "LOGIN_MISMATCH",
                },
                "a numbered reason" => new()
                {
                    ServerStatus = ServerStatus.DownForMaintenance,
                    MaintenanceMessage = $"{(int)LOGIN_MISMATCH}",
                },
                // Names joined by commas would otherwise be read as the reason whose number is theirs combined.
                "a list of reasons" => new()
                {
                    ServerStatus = ServerStatus.DownForMaintenance,
                    MaintenanceMessage = "MAINTENANCE, DATA_MISMATCH",
                },
                "an unknown reason" => new()
                {
                    ServerStatus = ServerStatus.DownForMaintenance,
                    MaintenanceMessage = "42",
                },
                _ => new() { ServerStatus = ServerStatus.DownForMaintenance },
            }
        );

        // The closure is set while the game is already running, so time has to pass before the
        // game learns of it.
        game.SkipTime(TimeSpan.FromSeconds(46));
        AwaitBlock(game, expected);
        // Like every other popup's button, it reads in capitals.
        Assert.Contains(game.Labels, label => label.PlainText.Trim() == button);

        // The closure has to be lifted before the button is clicked, or the returning game would
        // be turned away again.
        server.SetServerInfo(null);
        ComeBack(game, button);
    }

    [Fact]
    public void AStoreThatCannotBeOpenedIsNotTakenForALostConnection()
    {
        using var game = Start();
        server.DamageStore();

        game.Relaunch(waitsForScene: false);
        // The server still runs but its store fails, which must not be reported as
        // HOST_UNREACHABLE.
        AwaitBlock(game, BACKOFFICE_ERROR);
        Assert.True(game.ShowsText(GameLog.PathIn(Application.DataFolder)));

        server.MendStore();
        ComeBack(game, "Try again");
    }

    [Fact]
    public void ADamagedDatabaseIsFetchedAgain()
    {
        using var game = Start();

        game.Relaunch(whileClosed: () =>
        {
            string database = Path.Combine(game.DataFolder, StaticSettings.DATABASE_PATH);
            // Keeps only the first 4096 bytes, so the file is present but incomplete. Its mere
            // existence must not be enough for the start-up to accept it.
            File.WriteAllBytes(database, [.. File.ReadAllBytes(database).Take(4096)]);
        });

        // Relaunch has waited for the scene here, so the repair needs no message and no click.
        Assert.Equal(MorvexSceneManager.HomeScene, game.Scene);
        Assert.Equal(Gold, game.Balance("Gold"));
    }

    [Fact]
    public void ATruncatedDownloadIsNotTakenForTheFileAndIsFetchedWholeOnceTheServerSendsAll()
    {
        using var game = Start();
        // The full path is compared as text with the log's messages and with the asset's file name
        // below.
        string database = Path.GetFullPath(Path.Combine(game.DataFolder, StaticSettings.DATABASE_PATH));
        server.TruncateDownloads(true);

        // Messages logged before the relaunch are skipped, since an earlier download of the same
        // file could have logged its 100%.
        int logged = game.Logged.Count;
        game.Relaunch(whileClosed: () => File.Delete(database), waitsForScene: false);
        AwaitBlock(game, BACKOFFICE_ERROR);
        // The short body is refused for its size, not written and then found damaged.
        var said = game.Logged.Skip(logged).Select(entry => entry.Message).ToList();
        Assert.Contains($"{database} FILE DOWNLOAD ERROR!", said);
        Assert.DoesNotContain($"{database} 100%", said);
        Assert.False(File.Exists(database));

        server.TruncateDownloads(false);
        ComeBack(game, "Try again");
        var listed = RemoteAssetManager.Current.StartupFiles.Single(asset => asset.File.FileName == database);
        Assert.Equal(listed.File.Size, new FileInfo(database).Length);
        // Once whole, the file must count as current, or it would be fetched again at the next
        // launch.
        Assert.False(listed.RequireDownload);
    }

    [Fact]
    public void TwentyRestartsLeaveNoMoreBehindThanOne()
    {
        using var game = Start();
        // Held from before the first restart, to prove at the end that these services are still
        // the same instances and were not replaced.
        object[] lasting =
        [
            PlayFabManager.Instance,
            RollbarNotifier.Instance!,
            AnalyticsManager.Instance!,
            WebRequestHandler.Instance,
        ];
        // The baseline is taken after one restart, so that whatever a first restart settles is
        // already in it. The loop below adds nineteen more, which makes twenty.
        Restart(game);
        var (nodes, tweens, listeners, routines) = Census();
        // These two checks show that the census sees lasting listeners and routines at all; two
        // empty counts would agree and prove nothing.
        Assert.Contains(listeners.Keys, name => name.StartsWith(nameof(PlayFabManager), StringComparison.Ordinal));
        Assert.Contains(routines.Keys, name => name.EndsWith(nameof(MessageManager), StringComparison.Ordinal));

        for (var restart = 1; restart < 20; restart++)
            Restart(game);

        var (nodesAfter, tweensAfter, listenersAfter, routinesAfter) = Census();
        Assert.Equal(nodes, nodesAfter);
        // Tweens come and go with the scene's animations, so fewer is accepted and only growth
        // fails.
        Assert.InRange(tweensAfter, 0, tweens);
        LastingListeners.AssertUnchanged(listeners, listenersAfter);
        LastingRoutines.AssertNoMore(routines, routinesAfter);
        Assert.Equal(
            lasting,
            [PlayFabManager.Instance, RollbarNotifier.Instance!, AnalyticsManager.Instance!, WebRequestHandler.Instance]
        );
        Assert.All(lasting.Cast<Component>(), service => Assert.False(service.IsDestroyed));
        Assert.Equal(Gold, game.Balance("Gold"));
    }

    // What the lasting components start is not stopped by a restart, as what the scenes start is: the census names a
    // routine that one of them is left running.
    [Fact]
    public void TheRestartCensusNamesARoutineLeftRunningOnALastingComponent()
    {
        using var game = Start();
        Restart(game);
        var before = Census().Routines;
        // TutorialManager stands on a node kept across scenes, so the restart below leaves this
        // routine running.
        var left = TutorialManager.Instance!.StartRoutine(Forever());

        Restart(game);

        var failure = Assert.ThrowsAny<Xunit.Sdk.XunitException>(() =>
            LastingRoutines.AssertNoMore(before, Census().Routines)
        );
        Assert.Contains("TutorialManager: 0 then 1", failure.Message);
        left.Stop();
        // With the routine stopped, the same comparison passes, so the failure came from that
        // routine alone.
        LastingRoutines.AssertNoMore(before, Census().Routines);

        static IEnumerator<Wait> Forever()
        {
            while (true)
                yield return Wait.NextFrame;
        }
    }

    [Fact]
    public void ARestartShowsTheDoctorsWithTheModelsAlreadyRead()
    {
        using var game = Start();
        var before = DoctorModels();
        Assert.NotEmpty(before);

        Restart(game);

        var after = DoctorModels();
        Assert.NotEmpty(after);
        // The home scene may show fewer of the models after the restart, but none that was not
        // there before.
        Assert.All(after, model => Assert.Contains(model, before));
    }

    /// <summary>The steps of a match's start-up, each with what shows that it has run.</summary>
    public static TheoryData<string> StartUpSteps => ["shown", "ready", "body", "doctors", "uncovered", "first turn"];

    [Theory]
    [MemberData(nameof(StartUpSteps))]
    public void ARestartJustBeforeOrAfterAStepOfAMatchStartUpLeavesNothingOfThatMatchBehind(string step)
    {
        using var game = Start();
        Restart(game);
        var (nodes, tweens, listeners, routines) = Census();
        // Measures in a trial match how many frames the step takes, so that the restarts below can
        // be aimed at it.
        int frames = FramesUntil(game, step);
        Restart(game);

        // A step seen after 12 frames is tried at 11 and 12. For \"shown\" the count is 0, both
        // values are 0, and Distinct leaves one run.
        foreach (var restartAt in new[] { Math.Max(0, frames - 1), frames }.Distinct())
        {
            Launch(game);
            game.Step(restartAt);
            Restart(game);
            // Inactive nodes are searched too, since a body still being prepared may not be shown
            // yet.
            Assert.Empty(World.Current.Root.GetAllInChildren<BodyAnimation>(includeInactive: true));
            var after = Census();
            Assert.Equal(nodes, after.Nodes);
            LastingListeners.AssertUnchanged(listeners, after.Listeners);
            Assert.InRange(after.Tweens, 0, tweens);
            LastingRoutines.AssertNoMore(routines, after.Routines);
        }
        // After all those broken-off start-ups, a match must still be able to start normally.
        game.StartMission(MatchMission);
    }

    private static void Launch(GameDriver game)
    {
        game.FillLaunchOptions(MatchMission);
        // Returns without waiting for the match, so the caller decides how many frames pass before
        // it acts.
        QLSceneManager.Instance!.SwitchScene(MorvexSceneManager.MatchScene);
    }

    /// <summary>Launches a match and counts the frames after which the step has run, then lets the match start.</summary>
    private static int FramesUntil(GameDriver game, string step)
    {
        Launch(game);
        var controller = StageManager.Instance!;
        var (ready, doctors) = (false, false);
        // Both handlers are attached before any frame is stepped, so neither event can be missed.
        // This relies on the switch having put the StageManager and one StageScene in place
        // already.
        World.Current.Root.GetAllInChildren<StageScene>(includeInactive: true).Single().SceneLoaded += () =>
            ready = true;
        controller.OnStageReady += () => doctors = true;
        // \"shown\" holds at once and so gives 0 frames. \"uncovered\" also accepts a loading
        // screen that no longer exists, and the default branch is \"first turn\".
        Func<bool> hasRun = step switch
        {
            "shown" => () => true,
            "ready" => () => ready,
            "body" => () => controller.Stage is not null,
            "doctors" => () => doctors,
            "uncovered" => () => doctors && LoadingScreen.Existing is not { LoadingIsActive: true },
            _ => () => controller.StageTurnManager?.CurrentTurnBasedObject is not null,
        };
        int frames = 0;
        // The condition is tested before each step, so the count is the number of frames after
        // which it first held.
        for (; !hasRun(); frames++)
        {
            Assert.True(frames < 3000, $"The match's start-up never reached \"{step}\".");
            game.Step();
        }
        // Lets the trial match reach its first turn, so that the caller's restart meets a finished
        // start-up.
        game.Until(() => controller.StageTurnManager?.CurrentTurnBasedObject is not null, 30);
        return frames;
    }

    private GameDriver Start() =>
        GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Balances = new() { ["Gold"] = Gold },
            },
            new() { Server = server }
        );

    private static void AwaitBlock(GameDriver game, GameUnavailableMessageType reason)
    {
        // The reason is set before its popup can be used, so the button is awaited separately,
        // until it can be clicked.
        game.Until(() => GameManager.Existing?.UnavailableReason is not null, 30);
        Assert.Equal(reason, GameManager.Instance.UnavailableReason);
        game.Until(() =>
            game.ShowsText(UnavailableButton(reason)) && game.CanClick(game.FindText(UnavailableButton(reason)))
        );
    }

    private static string UnavailableButton(GameUnavailableMessageType reason) =>
        reason switch
        {
            VERSION_MISMATCH => "Update",
            LOGIN_MISMATCH or DATA_MISMATCH or LINKED_NEW_ACCOUNT_EXIST => "Reload",
            _ => "Try again",
        };

    private static void ComeBack(GameDriver game, string button)
    {
        game.ClickText(button);
        // Both conditions are needed: the new manager has to be ready and carry no reason of its
        // own.
        game.Until(() => GameManager.Existing is { IsBackOfficeReady: true, UnavailableReason: null }, 30);
        game.WaitForScene(MorvexSceneManager.HomeScene);
        Assert.Equal(Gold, game.Balance("Gold"));
        Assert.True(RoutineTasksManager.Instance.Running);
    }

    private static void Restart(GameDriver game)
    {
        MorvexSceneManager.RestartApplication();
        // The old manager is still ready at this point and would satisfy the next wait at once, so
        // its end is awaited first.
        game.Until(() => GameManager.Existing is null, 5);
        game.Until(() => GameManager.Existing is { IsBackOfficeReady: true }, 30);
        game.WaitForScene(MorvexSceneManager.HomeScene);
        // Gives the home scene a second to settle, so that a census taken next is comparable with
        // others.
        game.Wait(1);
    }

    /// <summary>
    /// Doctors that share a model count once, and those without a figure or model are left out.
    /// </summary>
    private static List<Model> DoctorModels() =>
        [
            .. World
                .Current.Root.SelfAndDescendants()
                .Where(node => node.Get<Doctor3d>() is not null)
                .Select(node => node.Get<Figure>()?.Model)
                .OfType<Model>()
                .Distinct(),
        ];

    /// <summary>
    /// No frame passes between the four counts, so they describe the same moment.
    /// </summary>
    private static (
        int Nodes,
        int Tweens,
        SortedDictionary<string, int> Listeners,
        SortedDictionary<string, int> Routines
    ) Census() =>
        (
            World.Current.Root.SelfAndDescendants().Count,
            Tweens.ActiveCount,
            LastingListeners.Count(),
            LastingRoutines.Count()
        );
}
