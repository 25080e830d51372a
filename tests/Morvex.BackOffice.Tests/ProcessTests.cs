namespace Morvex.BackOffice.Tests;

/// <summary>The program's own <c>serve</c> verb in a real process, on the game's own content.</summary>
public sealed class ProcessTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("morvex-process-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task AKillLosesNoAcknowledgedChange()
    {
        using var first = ServerProcess.Serve(folder);
        var address = await first.Address;
        var busy = new TaskCompletionSource();
        var writers = Enumerable.Range(0, 8).Select(player => CountUp(address, $"device-{player}", busy)).ToList();
        await Task.WhenAny(busy.Task, Task.WhenAll(writers));

        first.Kill();

        int[] acknowledged = await Task.WhenAll(writers);
        using var second = ServerProcess.Serve(folder);
        Assert.True(acknowledged.Max() >= 50);
        foreach (var (player, count) in acknowledged.Index())
        {
            var state = await (await Caller.Enter(await second.Address, $"device-{player}")).State();
            Assert.InRange(state.SettingState.Settings.GetValueOrDefault("Count"), count, count + 1);
        }
    }

    [Fact]
    public async Task TheGamesOwnServerGoesWithItAndASecondGameIsTold()
    {
        Uri address;
        using (var link = new BackOfficeLink(folder, server: null))
        {
            using var client = link.Connect();
            address = await client.GetAddressAsync();
            Assert.True(address.IsLoopback);
            await Caller.Enter(address, "device");

            var refusal = Assert.Throws<IOException>(() => new BackOfficeLink(folder, server: null));
            Assert.StartsWith("Another Morvex game is already using the folder", refusal.Message);
        }

        await Assert.ThrowsAsync<HttpRequestException>(() => Caller.Enter(address, "device"));
    }

    [Fact]
    public async Task AServerThatCouldNotStartSaysWhyAndIsStartedAgain()
    {
        string store = Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "backoffice")).FullName, "store.db");
        File.WriteAllText(store, "This is no database, however long one looks at it.");
        using var link = new BackOfficeLink(folder, server: null);
        using var client = link.Connect();
        Assert.Contains(
            "is damaged",
            (await Assert.ThrowsAsync<BackOfficeStartException>(client.GetAddressAsync)).Message
        );

        File.Delete(store);

        Assert.NotEmpty((await Caller.Enter(await client.GetAddressAsync(), "device")).AccountId);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsNamedForWhatItIs()
    {
        // The system's own folder of kernel settings takes no new files, whoever asks.
        var refusal = Assert.Throws<IOException>(() => new BackOfficeLink("/sys/kernel", server: null));

        Assert.StartsWith("Morvex cannot write to the folder /sys/kernel. ", refusal.Message);
    }

    /// <summary>Stores 1, 2, 3 and so on until the server is gone, and gives the last number it acknowledged.</summary>
    private static async Task<int> CountUp(Uri address, string device, TaskCompletionSource busy)
    {
        int acknowledged = 0;
        try
        {
            var caller = await Caller.Enter(address, device);
            while (
                (await caller.Call(SetSetting, $"type=setting&key=Count&value={acknowledged + 1}")).ResponseCode
                == ResponseCode.Success
            )
            {
                if (++acknowledged == 50)
                    busy.TrySetResult();
            }
        }
        catch (Exception error) when (error is HttpRequestException or System.Net.Sockets.SocketException)
        {
            // The kill has come.
        }
        return acknowledged;
    }
}
