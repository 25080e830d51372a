/*
 * Checks how the server keeps its data: what reaches the disk and when, what is undone when work
 * fails, and which stores it refuses to open. Work goes in through Server.Queue, where requests
 * that wait together share one write; tests that need such sharing take Hold, send their requests,
 * and then dispose the hold to let them run. Tests of what lasts call Stop and then
 * InitializeAsync, which starts the server again on the same folders. Files are damaged or
 * replaced between those two calls, while the server is down.
 */
using System.Diagnostics;

namespace Morvex.BackOffice.Tests;

public sealed class StoreTests : ServerTest
{
    /// <summary>
    /// The store's main file. While the server runs, a journal named store.db-wal lies beside it,
    /// so a fresh write may not be in this file yet.
    /// </summary>
    private string StorePath => Path.Combine(Options.DataFolder, "store.db");

    [Fact]
    public async Task NewGameDataGetsAHigherVersionAndPlayersCarryOn()
    {
        await Set("Gold", 77);
        var first = await Download();
        await Stop();
        // A restart on unchanged content must keep both versions, which shows that the rise
        // checked further down comes from the new data and not from starting again.
        await InitializeAsync();
        Assert.Equal(first, await Download());

        await Stop();
        var changed = new SmallEconomy();
        changed.Add(new Consumable { Name = "Novelty" });
        changed.Save(Path.Combine(Options.ContentFolder, MetaStateSettings.DatabaseName));
        await InitializeAsync();

        Assert.Equal((first.Data + 1, first.Manifest + 1), await Download());
        Assert.Equal(77, await Me.Balance("Gold"));
    }

    [Fact]
    public async Task WhatIsWrittenReachesTheStoreItselfWithoutWaitingForTheJournalToFill()
    {
        // In the journal's mode only a copy from the journal writes to the store's own file.
        byte[] before = await File.ReadAllBytesAsync(StorePath);
        await Me.Call(SetSetting, "type=setting&key=MusicVolume&value=3");

        // The copy from the journal happens at a time the test can't know, so it rereads the whole
        // file every 20 milliseconds and gives up after five seconds.
        var patience = Stopwatch.StartNew();
        for (byte[] now = before; before.SequenceEqual(now); now = await File.ReadAllBytesAsync(StorePath))
        {
            Assert.True(patience.Elapsed < TimeSpan.FromSeconds(5), "The store's file never changed.");
            await Task.Delay(20);
        }
    }

    [Fact]
    public async Task NoRequestIsAnsweredBeforeItsCommitIsOnDisk()
    {
        // Some requests wait together behind a held one and share a commit, the others come one by one.
        var held = await Hold();
        // ToList starts all 20 calls now, while the queue is held. Left lazy, they would start
        // after the release and might not share a commit.
        var together = Enumerable.Range(0, 20).Select(player => Answered($"player {player}")).ToList();
        await held.DisposeAsync();
        var alone = new List<(long Commit, long Flushed)>();
        for (int player = 0; player < 5; player++)
            alone.Add(await Answered($"player {player}"));

        foreach (var (commit, flushed) in (await Task.WhenAll(together)).Concat(alone))
            Assert.True(flushed >= commit, $"Commit {commit} was answered when only {flushed} were on disk.");

        async Task<(long Commit, long Flushed)> Answered(string lane)
        {
            Store? store = null;
            long commit = await Server.Queue.RunAsync(
                office =>
                {
                    // The store is carried out of the work so that Flushed can be read directly
                    // once the answer arrives; asking through the queue would bring in another
                    // request and blur the result.
                    store = office.Store;
                    // The commit that will carry this work is still to come, so its number is one
                    // above the count so far: with 7 commits made, the work belongs to commit 8.
                    // Requests sharing a write get the same number.
                    return office.Store.Commits + 1;
                },
                lane,
                CancellationToken.None
            );
            return (commit, store!.Flushed);
        }
    }

    [Fact]
    public async Task WorkThatFailsLeavesNothingBehind()
    {
        await Assert.ThrowsAsync<TimeoutException>(() =>
            Server.Queue.RunAsync<bool>(office =>
            {
                // The write succeeds before the throw, so the null read below shows that it was
                // undone, while the exception still reaches the caller.
                office.Records.Write(Me.AccountId, "Inbox", "[]");
                throw new TimeoutException();
            })
        );

        Assert.Null(await Me.Record("Inbox"));
    }

    [Fact]
    public async Task TheChatKeepsItsNewestLinesInOrderAcrossARestart()
    {
        // Lines of two channels take turns, so that each channel's numbers leave gaps that the other's fill.
        string[] channels = [MetaStateSettings.ChatWorldMainLobby, "Elsewhere"];
        await Server.Queue.RunAsync(office =>
        {
            for (int line = 0; line <= ChatLog.Kept; line++)
                foreach (string channel in channels)
                    office.Chat.Add(channel, Me.AccountId, "Marlowe", $"{line}");
            return 0;
        });
        await Stop();
        await InitializeAsync();

        foreach (string channel in channels)
        {
            var kept = await Server.Queue.RunAsync(office => office.Chat.Recent(channel));
            Assert.Equal(ChatLog.Kept, kept.Count);
            Assert.Equal(("1", $"{ChatLog.Kept}"), (kept[0].Text, kept[^1].Text));
            Assert.True(kept.Zip(kept.Skip(1)).All(pair => pair.First.Number < pair.Second.Number));
            Assert.All(
                kept,
                line => Assert.Equal((channel, Me.AccountId, "Marlowe"), (line.Channel, line.SenderId, line.Sender))
            );
        }
    }

    [Fact]
    public async Task AnEmptyRecordIsStoredAsAnEmptyText()
    {
        await Server.Queue.RunAsync(office =>
        {
            office.Records.Write(Me.AccountId, "Inbox", "");
            return true;
        });

        // Read gives null for a record that doesn't exist, so an empty text has to come back as
        // empty and not be taken for a missing one.
        Assert.Equal("", await Server.Queue.RunAsync(office => office.Records.Read(Me.AccountId, "Inbox")));
    }

    [Fact]
    public async Task APlayerSavedByWorkThatFailsIsReadAsItWasBefore()
    {
        await Set("Gold", 0);
        await Assert.ThrowsAsync<TimeoutException>(() =>
            Server.Queue.RunAsync<bool>(office =>
            {
                var player = office.LoadPlayer(Me.AccountId);
                player.Balances.SetConsumableAmount(Consumable.Require("Gold"), 1000);
                player.Save();
                throw new TimeoutException();
            })
        );

        // The purchase goes through the game's own call, which would expose a loaded player left
        // in memory with the undone 1000 Gold as well as a wrong record in the store.
        Assert.Equal("declined", await Me.Ask(ConsumeSupply, "slotId=1&skuId=Gauze5"));
    }

    [Fact]
    public async Task RequestsThatShareAWriteSeeEachOthersChangesAndNotThoseUndone()
    {
        var held = await Hold();
        // Two sessions of one player and a third party, all in one shared write.
        var saved = GiveGold("first session", 500, fail: false);
        // Runs between the other two. Its 9999 must vanish without taking along the 500 saved
        // before it in the same write, and the reader after it must find 500.
        var undone = GiveGold("second session", 9999, fail: true);
        var seen = Server.Queue.RunAsync(
            office => office.Records.Read<MetaDataState>(Me.AccountId, "MetaDataState")!.Consumables,
            "someone else",
            CancellationToken.None
        );
        await held.DisposeAsync();
        await saved;
        // The failure belongs to this request alone; the other two tasks are awaited as successes.
        await Assert.ThrowsAsync<TimeoutException>(() => undone);

        Assert.Equal(500, (await seen).GetConsumable("Gold")?.Amount);
        Assert.Equal(500, await Me.Balance("Gold"));
        Assert.Equal(
            500,
            await Server.Queue.RunAsync(office =>
                office.LoadPlayer(Me.AccountId).Balances.GetConsumable("Gold")?.Amount
            )
        );

        Task<int> GiveGold(string lane, int amount, bool fail) =>
            Server.Queue.RunAsync(
                office =>
                {
                    var player = office.LoadPlayer(Me.AccountId);
                    player.Balances.SetConsumableAmount(Consumable.Require("Gold"), amount);
                    player.Save();
                    // Throws after Save, so the changed player has already been handed over for
                    // writing when the work fails.
                    return fail ? throw new TimeoutException() : 0;
                },
                lane,
                CancellationToken.None
            );
    }

    [Fact]
    public async Task PlayersSavedInOneSharedWriteAreEachStoredAsTheirOwnText()
    {
        // The texts are made in buffers lent for the shared write, and the next write's reuse them.
        var players = await Task.WhenAll(
            Enumerable.Range(0, 12).Select(index => Caller.Enter(Server.Address, $"device-{index}"))
        );
        foreach (string round in new[] { "first", "second" })
        {
            var held = await Hold();
            var saves = players.Select(
                (player, index) =>
                    Server.Queue.RunAsync(
                        office =>
                        {
                            var loaded = office.LoadPlayer(player.AccountId);
                            // The accented letter and the guillemets take more than one byte each
                            // and the quotes need escaping in JSON, so the stored length differs
                            // from the count of characters.
                            loaded.State.ProfileName = $"Dr «Ünal» \"{round} {index}\"";
                            // Long enough to outgrow the buffer first lent for it.
                            for (int setting = 0; setting < 40 * (index + 1); setting++)
                                loaded.State.SettingState.Settings[$"Setting {setting}"] = setting * index;
                            loaded.Save();
                            return true;
                        },
                        player.AccountId,
                        CancellationToken.None
                    )
            );
            // The query over the players is lazy, and WhenAll is what runs it. This must come
            // before the hold is released, or the saves would not wait together.
            var saved = Task.WhenAll(saves);
            await held.DisposeAsync();
            await saved;

            foreach (var (player, index) in players.Select((player, index) => (player, index)))
            {
                string stored = (await player.Record("MetaDataState"))!;
                var state = RecordJson.Read<MetaDataState>(stored);
                Assert.Equal($"Dr «Ünal» \"{round} {index}\"", state.ProfileName);
                // The second round sets the same keys again, so the count stays the same. The
                // prefix leaves out any settings the player has besides these.
                Assert.Equal(
                    40 * (index + 1),
                    state.SettingState.Settings.Count(setting =>
                        setting.Key.StartsWith("Setting ", StringComparison.Ordinal)
                    )
                );
                // Writing the parsed state again must give the very same text, which catches
                // leftovers from a longer text or from another player's.
                Assert.Equal(RecordJson.Write(state), stored);
            }
        }
    }

    /// <summary>
    /// The first request changes the campaign, and the last one loads the player anew and touches
    /// Gold alone. Both changes must last, though they were made on separately loaded players.
    /// </summary>
    [Fact]
    public async Task ACampaignChangedInASharedWriteIsStoredThoughTheRequestsAfterItNeverReachIt()
    {
        await Set("Gold", 0);
        var held = await Hold();
        var registered = Run(
            "first session",
            office =>
            {
                var player = office.LoadPlayer(Me.AccountId);
                player.Campaign.CurrentMatch = "0.1.1";
                player.Save();
            }
        );
        // A write by other code makes the next request read the player anew, from what the write holds so far.
        var rewritten = Run(
            "the server",
            office =>
                office.Records.Write(Me.AccountId, "MetaDataState", office.Records.Read(Me.AccountId, "MetaDataState")!)
        );
        var paid = Run(
            "second session",
            office =>
            {
                var player = office.LoadPlayer(Me.AccountId);
                player.Balances.SetConsumableAmount(Consumable.Require("Gold"), 500);
                player.Save();
            }
        );
        await held.DisposeAsync();
        await Task.WhenAll(registered, rewritten, paid);
        // The restart makes the checks below read what reached the disk, not what the running
        // server remembers.
        await Stop();
        await InitializeAsync();

        Assert.Equal("0.1.1", RecordJson.Read<CampaignDataState>((await Me.Record("CampaignData"))!).CurrentMatch);
        Assert.Equal(500, await Me.Balance("Gold"));

        // Wraps work that has no result, since RunAsync needs one to return.
        Task<bool> Run(string lane, Action<Office> work) =>
            Server.Queue.RunAsync(
                office =>
                {
                    work(office);
                    return true;
                },
                lane,
                CancellationToken.None
            );
    }

    /// <summary>
    /// Offset 0 spoils the start of the file and 8192 a place further in, so damage must be found
    /// beyond the header too. The reason is a word looked for in the error message.
    /// </summary>
    [Theory]
    [InlineData(0, "damaged")]
    [InlineData(4096 * 2, "damaged")]
    [InlineData(63, "newer")] // the last byte of the file's layout version
    public async Task ADamagedOrNewerStoreIsRefusedAndLeftAlone(int offset, string reason)
    {
        await Stop();
        byte[] bytes = File.ReadAllBytes(StorePath);
        bytes[offset] = 99;
        File.WriteAllBytes(StorePath, bytes);

        var error = await Assert.ThrowsAsync<IOException>(() => BackOfficeServer.StartAsync(Options));

        Assert.Contains(reason, error.Message);
        // The refused start must not have repaired, upgraded or otherwise rewritten the file.
        Assert.Equal(bytes, File.ReadAllBytes(StorePath));
    }

    [Fact]
    public async Task TheStoreAndItsFolderAreTheOwnersAlone()
    {
        // Windows keeps the user's data private by the folder's own rights.
        if (OperatingSystem.IsWindows())
            return;
        const UnixFileMode owner = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var options = Options with { DataFolder = Path.Combine(Options.DataFolder, "shared", "office") };

        // The files are checked while the server runs, because the journal has to be there for its
        // rights to be seen.
        await using (await BackOfficeServer.StartAsync(options))
        {
            // The folder has the execute right besides, since on Unix its owner can't reach the
            // files inside without it.
            Assert.Equal(owner | UnixFileMode.UserExecute, File.GetUnixFileMode(options.DataFolder));
            string[] files = Directory.GetFiles(options.DataFolder, "store.db*");
            Assert.Contains(Path.Combine(options.DataFolder, "store.db-wal"), files);
            foreach (string file in files)
                Assert.Equal(owner, File.GetUnixFileMode(file));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AnEmptiedStoreIsRefusedUnlessItIsAllThereIs(bool alone)
    {
        await Stop();
        // The filter ignores the file and passes all or none: with alone set the folder is
        // cleared, otherwise the other files stay beside the emptied store and give away that it
        // once held data.
        foreach (string file in Directory.GetFiles(Options.DataFolder).Where(_ => alone))
            File.Delete(file);
        File.WriteAllBytes(StorePath, []);

        if (alone)
        {
            await InitializeAsync();
            // A lone empty file is treated as a new store, so the player starts afresh with 1000
            // Gold.
            Assert.Equal(1000, await Me.Balance("Gold"));
            return;
        }
        var error = await Assert.ThrowsAsync<IOException>(() => BackOfficeServer.StartAsync(Options));
        Assert.Contains("wiped", error.Message);
        Assert.Equal(0, new FileInfo(StorePath).Length);
    }

    /// <summary>
    /// The status counts once it can be read whole, whatever is broken after it. The second text
    /// breaks off inside the value and so means Online; the third ends later, after a complete 2,
    /// and stays closed. The fourth shows that the case of the key doesn't matter and that a wrong
    /// type elsewhere does no harm.
    /// </summary>
    [Theory]
    [InlineData("This is no JSON.", ServerStatus.Online)]
    [InlineData("""{"ServerStatus": "DownForMaint""", ServerStatus.Online)]
    [InlineData("""{"ServerStatus": 2, "MaintenanceMessage": """, ServerStatus.DownForMaintenance)]
    [InlineData("""{"serverstatus": "DownForMaintenance", "CacheVersion": []}""", ServerStatus.DownForMaintenance)]
    public async Task ADamagedServerInfoCountsAsNoneUnlessItStillSaysClosed(string json, ServerStatus expected)
    {
        File.WriteAllText(Path.Combine(Options.DataFolder, "server-info.json"), json);

        var first = await Me.Title<ServerInfo>("ServerInfo");
        var again = await Me.Title<ServerInfo>("ServerInfo");

        Assert.Equal((expected, MetaStateSettings.GetMajorVersion()), (first.ServerStatus, first.AppVersion));
        Assert.Equal(first.ToJson(), again.ToJson());
    }

    /// <summary>Fetches the game data as the game would, and checks it against the manifest.</summary>
    private async Task<(int Data, int Manifest)> Download()
    {
        var manifest = await Me.Title<AssetManifest>("CdnManifest");
        var file = Assert.Single(manifest.Files);
        // The first dollar sign before the brace is a literal part of the name, so version 3 gives
        // a name ending in ".db.$3".
        Assert.Equal($"Startup/MorvexMobile.db.${manifest.DataVersion}", file.RelativeName);

        var address = await Me.Post<DownloadAddressResult>(
            BackEndRoutes.DownloadAddress,
            new DownloadAddressRequest(file.RelativeName)
        );
        string copy = Path.Combine(Options.DataFolder, "downloaded.db");
        File.WriteAllBytes(copy, await (await Me.Get(address.Address)).Content.ReadAsByteArrayAsync());

        Assert.Equal(file.Size, new FileInfo(copy).Length);
        // The version is also a row inside the game data, and it must agree with the one the
        // manifest announces.
        Assert.Equal(manifest.DataVersion, GameDataBuilder.Load(copy).Rows<DataVersion>().Single().Version);
        return (manifest.DataVersion, manifest.ManifestVersion);
    }
}
