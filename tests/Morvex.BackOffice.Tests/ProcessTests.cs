using System.Net.Sockets;
using System.Text;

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

    private static readonly string Batch = RecordJson.Write(
        new ExecuteRequest(
            CloudScriptMethod.FunctionName,
            System.Text.Json.JsonSerializer.SerializeToElement(
                Enumerable.Repeat(Caller.Method(PlayerStatus), 2000).ToList()
            )
        )
    );

    /// <summary>
    /// Requests that a hostile caller sends, each refused or given up before its body is read whole: the start of the
    /// body, the length its head declares, and whether the caller hangs up rather than wait for the answer.
    /// </summary>
    private static readonly (string Route, string Body, int Declared, bool HangUp)[] BodiesNotReadWhole =
    [
        (BackEndRoutes.Execute, Batch[..(Batch.Length / 10)], Batch.Length, false),
        (BackEndRoutes.Execute, """{"FunctionName": nothing that is JSON""", 10_000, false),
        (BackEndRoutes.Execute, """{"FunctionName":"invokeMorvexBackOffice","Argument":{"Method":""", 10_000, true),
        (BackEndRoutes.Login, """{"Kind":"AndroidDevice","Secret":"x""", 1000, true),
        (BackEndRoutes.Execute, "", Endpoints.MaxBodyBytes + 1, false),
    ];

    [Fact]
    public async Task RequestsRefusedOrCutShortBeforeTheirBodiesEndLeaveTheLogClean()
    {
        var server = ServerProcess.Serve(folder);
        try
        {
            var address = await server.Address;
            var caller = await Caller.Enter(address, "device");
            for (int round = 0; round < 5; round++)
            {
                foreach (var (route, body, declared, hangUp) in BodiesNotReadWhole)
                    await SendTheStartOf(address, caller.Token, route, body, declared, hangUp);
            }
            // It goes on serving, on connections it keeps.
            Assert.Equal(ResponseCode.Success, (await caller.Call(PlayerStatus)).ResponseCode);
        }
        finally
        {
            server.Dispose();
        }

        // Not a line, over the whole log.
        Assert.True(server.ErrorLines == 0, $"{server.ErrorLines} lines, the first of them:\n{server.Errors}");
    }

    [Fact]
    public async Task ABodyHoldsTheMemoryOfWhatArrivedNotOfWhatItsHeadDeclared()
    {
        using var server = ServerProcess.Serve(folder);
        var address = await server.Address;
        var player = await Caller.Enter(address, "device");
        // The way of a held body is run once before memory is counted, so that what its first use builds is not.
        foreach (var client in await HoldBodiesAsync(address, 50))
            client.Dispose();
        Assert.Equal(ResponseCode.Success, (await player.Call(PlayerStatus)).ResponseCode);
        long before = server.ResidentBytes;

        var held = await HoldBodiesAsync(address, HeldBodies);
        long risen = server.ResidentBytes - before;
        try
        {
            // Meanwhile a player is answered.
            Assert.Equal(ResponseCode.Success, (await player.Call(PlayerStatus)).ResponseCode);
        }
        finally
        {
            held.ForEach(client => client.Dispose());
        }

        long arrived = (long)HeldBodies * HeldBodyStart.Length;
        long declared = (long)HeldBodies * Endpoints.MaxBodyBytes;
        Assert.True(
            risen < arrived + HeldBodies * ConnectionBytes,
            $"{risen >> 20} MB more held for {arrived >> 10} KB that arrived of the {declared >> 20} MB declared"
        );
    }

    private const int HeldBodies = 2000;

    /// <summary>What a connection that is reading a body may hold beside the body: its request, buffers, tasks.</summary>
    private const int ConnectionBytes = 32 << 10;

    /// <summary>The first 80 bytes of a login.</summary>
    private static readonly byte[] HeldBodyStart = Encoding.ASCII.GetBytes(
        """{"Kind":"AndroidDevice","Secret":"x""".PadRight(80, 'x')
    );

    /// <summary>
    /// Opens connections with no session, a few at a time, each sending the head of a login that declares the largest
    /// body that the server takes and, once the server begins to read the body, its first bytes and no more.
    /// </summary>
    private static async Task<List<TcpClient>> HoldBodiesAsync(Uri address, int count)
    {
        string head =
            $"POST /{BackEndRoutes.Login} HTTP/1.1\r\nHost: {address.Authority}\r\nContent-Type: application/json\r\n"
            + $"Content-Length: {Endpoints.MaxBodyBytes}\r\nExpect: 100-continue\r\n\r\n";
        using var slots = new SemaphoreSlim(32);
        var clients = new TcpClient[count];
        await Task.WhenAll(
            Enumerable
                .Range(0, count)
                .Select(async index =>
                {
                    await slots.WaitAsync();
                    try
                    {
                        var client = clients[index] = new TcpClient();
                        await client.ConnectAsync(address.Host, address.Port);
                        var stream = client.GetStream();
                        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                        // The server asks for the body as it begins to read it.
                        Assert.StartsWith("HTTP/1.1 100 ", await ReadHeadAsync(stream));
                        await stream.WriteAsync(HeldBodyStart);
                    }
                    finally
                    {
                        slots.Release();
                    }
                })
        );
        return [.. clients];
    }

    /// <summary>Reads an answer's head, up to the empty line that ends it.</summary>
    private static async Task<string> ReadHeadAsync(NetworkStream stream)
    {
        var head = new StringBuilder();
        byte[] one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one) == 0)
                throw new IOException($"The server hung up after \"{head}\".");
            head.Append((char)one[0]);
        }
        return head.ToString();
    }

    /// <summary>
    /// Sends a request's head, which declares the body's length, and the start of the body; then hangs up, or waits
    /// for the answer.
    /// </summary>
    private static async Task SendTheStartOf(
        Uri address,
        string token,
        string route,
        string body,
        int declaredLength,
        bool hangUp
    )
    {
        using var client = new TcpClient();
        await client.ConnectAsync(address.Host, address.Port);
        var stream = client.GetStream();
        string head =
            $"POST /{route} HTTP/1.1\r\nHost: {address.Authority}\r\nAuthorization: Bearer {token}\r\n"
            + $"Content-Type: application/json\r\nContent-Length: {declaredLength}\r\n";
        if (hangUp)
        {
            // The server asks for the rest of the body as it begins to read it, and then finds the start already come:
            // it has read that when the caller goes, and waits for the rest.
            await stream.WriteAsync(Encoding.UTF8.GetBytes(head + "Expect: 100-continue\r\n\r\n" + body));
            Assert.StartsWith("HTTP/1.1 100 ", await ReadHeadAsync(stream));
            return;
        }
        await stream.WriteAsync(Encoding.UTF8.GetBytes(head + "\r\n" + body));
        // Answers are sent in chunks, the last of them empty.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        string answer = "";
        byte[] buffer = new byte[4096];
        while (!answer.EndsWith("\r\n0\r\n\r\n", StringComparison.Ordinal))
            answer += Encoding.UTF8.GetString(buffer, 0, await stream.ReadAsync(buffer, patience.Token));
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
