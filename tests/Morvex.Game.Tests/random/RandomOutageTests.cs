/*
 * Brings a start-up to the same BACKOFFICE_ERROR in two ways, by a download cut short and by a
 * store that will not open, and checks that RandomPlay.OutageExplains forgives only the first.
 */
using static zudeviduduvoze.morvex.GameUnavailableMessageType;

namespace Morvex.Game.Tests;

/// <summary>Random play forgives the blocks that a server gone away leaves, and no other.</summary>
public sealed class RandomOutageTests : IDisposable
{
    private readonly TestBackOffice server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData("a start-up download cut off", true)]
    [InlineData("a store that cannot be opened", false)]
    public void AStartUpStoppedByTheDataVersionIsForgivenOnlyWhenItsDownloadWasCutOff(string cause, bool forgiven)
    {
        using var game = GameDriver.Start(AccountSetup.PastTutorials, new() { Server = server });
        string database = Path.GetFullPath(Path.Combine(game.DataFolder, StaticSettings.DATABASE_PATH));
        if (forgiven)
        {
            server.TruncateDownloads(true);
            // With the database deleted, the start-up has to download it and so meets the
            // truncation.
            game.Relaunch(whileClosed: () => File.Delete(database), waitsForScene: false);
        }
        else
        {
            server.DamageStore();
            game.Relaunch(waitsForScene: false);
        }

        game.Until(() => GameManager.Existing?.UnavailableReason is not null, 30, cause);
        Assert.Equal(BACKOFFICE_ERROR, GameManager.Instance.UnavailableReason);
        // The reason passed is the same in both cases, so the answer has to rest on more than the
        // reason.
        Assert.Equal(forgiven, RandomPlay.OutageExplains(BACKOFFICE_ERROR));
    }
}
