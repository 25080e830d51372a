/*
 * Checks how the game comes up on a first start, a second one, with a damaged device key, when it
 * cannot start at all, and when restarted halfway through starting. All but the start-failure test
 * run a GameDriver and close and reopen the game with Relaunch, then wait on a condition before
 * they assert. Passing waitsForScene: false hands control back early, so that a test can time or
 * disturb the start itself.
 */
namespace Morvex.Game.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void APlayerPastTheTutorialsLandsOnTheHomeScreenAndDownloadsOnlyOnce()
    {
        using var game = GameDriver.Start(AccountSetup.PastTutorials with { Balances = new() { ["Gold"] = 1234 } });
        Assert.Equal(MorvexSceneManager.HomeScene, game.Scene);
        Assert.True(RoutineTasksManager.Instance.Running);

        game.Relaunch();

        Assert.Equal(1234, game.Balance("Gold"));
        Assert.Single(game.Logged, entry => entry.Message.Contains("MUST DOWNLOAD", StringComparison.Ordinal));
        Assert.Empty(game.MissingTexts);
    }

    [Fact]
    public void ASecondStartIsReadyWithinThreeSeconds()
    {
        using var game = GameDriver.Start();
        game.Relaunch(waitsForScene: false);

        game.Until(() => GameManager.Existing is { IsBackOfficeReady: true }, 3);
        game.WaitForScene(MorvexSceneManager.HomeScene);
    }

    [Fact]
    public void APlayerWhoseDeviceKeyIsDamagedIsToldOnceWhereItIsKept()
    {
        using var game = GameDriver.Start();
        string key = Path.Combine(game.DataFolder, Device.IdFileName);

        game.Relaunch(whileClosed: () => File.WriteAllText(key, "half a ke"), waitsForScene: false);

        game.Until(() => game.ShowsText($"The damaged key is kept in {key}.corrupted"), 30);
        Assert.Equal("half a ke", File.ReadAllText(key + ".corrupted"));
        game.ClickText("Got it");
        game.Relaunch(waitsForScene: false);
        game.Until(() => GameManager.Existing is { IsBackOfficeReady: true }, 30);
        // The notice could come up a little after the back office is ready, so the extra second
        // keeps the check below from passing too early.
        game.Wait(1);
        Assert.False(game.ShowsText("The damaged key"));
    }

    [Fact]
    public void AGameThatCannotStartSaysWhyInItsWindowUntilThePlayerQuits()
    {
        const string problem = "Morvex cannot write to the folder /nowhere. Read-only file system.";
        using var driver = Driver.Headless(() => MorvexGame.ShowStartFailure(problem));
        driver.Wait(1);

        Assert.True(driver.ShowsText("Morvex cannot start") && driver.ShowsText(problem));
        driver.ClickText("Quit");
        Assert.True(World.Current.IsQuitRequested);
    }

    [Fact]
    public void ARestartWhileStartingDropsTheRepliesToTheShellItEnds()
    {
        using var game = GameDriver.Start();
        game.Relaunch(waitsForScene: false);
        // Taken before the restart, because the checks below are on the manager that ended: a late
        // reply must not make it ready.
        var first = GameManager.Instance;

        MorvexSceneManager.RestartApplication();
        game.WaitForScene(MorvexSceneManager.HomeScene);

        Assert.True(first.IsDestroyed);
        Assert.False(first.IsBackOfficeReady);
        Assert.Single(World.Current.Root.GetAllInChildren<GameManager>());
        // Inactive ones count too, so a hidden second home screen left by the abandoned start
        // would fail this.
        Assert.Single(World.Current.Root.GetAllInChildren<HomescreenManager>(includeInactive: true));
    }
}
