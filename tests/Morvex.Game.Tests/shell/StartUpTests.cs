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
}
