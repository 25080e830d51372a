namespace Morvex.Game.Tests;

/// <summary>Bot accounts made on a back office started for tests, through the harness's own clients.</summary>
public sealed class FakeAccountsTests
{
    [Fact]
    public void EachBotIsMadeNamedAndLoggedInAndAnArenaRefusedBelowItsLevelStopsNothing()
    {
        var report = new Report();
        Assert.Equal(3, FakeAccountsVerb.Run(report, 3, address: null));
        Assert.Equal(0, report.Finish());
    }

    [Fact]
    public void ARunThatHasMadeItsCountMakesNoMore()
    {
        using var driver = Driver.Headless();
        var bots = new BackEndTestData { Count = 0 };
        bots.CreateFakeAccounts();
        Assert.Equal((true, 0), (bots.IsDone, bots.Current));
    }
}

/// <summary>A file fetched on demand, which the back office does not list.</summary>
public sealed class OnDemandDownloadTests
{
    [Fact]
    public void AnExampleThatTheManifestLacksIsNotFetchedAndSaysSo()
    {
        using var game = GameDriver.Start();
        Assert.Null(GameManager.Instance.RemoteAssetDownloadExample());
        Assert.Contains(
            game.Logged,
            entry => entry.Message.Contains(GameManager.OnDemandExample, StringComparison.Ordinal)
        );
    }
}
