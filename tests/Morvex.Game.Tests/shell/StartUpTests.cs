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
    public void ARestartWhileStartingDropsTheRepliesToTheShellItEnds()
    {
        using var game = GameDriver.Start();
        game.Relaunch(waitsForScene: false);
        var first = GameManager.Instance;

        MorvexSceneManager.RestartApplication();
        game.WaitForScene(MorvexSceneManager.HomeScene);

        Assert.True(first.IsDestroyed);
        Assert.False(first.IsBackOfficeReady);
        Assert.Single(World.Current.Root.GetAllInChildren<GameManager>());
        Assert.Single(World.Current.Root.GetAllInChildren<HomescreenManager>(includeInactive: true));
    }
}
