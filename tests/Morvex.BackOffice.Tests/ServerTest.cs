/*
 * Starts a back office for each test on temporary folders of its own and logs one player in, so
 * that a derived class begins with a running server and a caller. xUnit makes a new instance for
 * each test, awaits InitializeAsync before it and DisposeAsync after it. Me speaks to the server
 * over HTTP, while Change, Set and Hold put work straight on the server's queue.
 */
using Microsoft.Extensions.Time.Testing;

namespace Morvex.BackOffice.Tests;

/// <summary>A real back office on the <see cref="SmallEconomy"/>, with a stopped clock and one player logged in.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    private BackOfficeServer? server;
    private Caller? player;

    /// <summary>
    /// Property initializers run before a constructor's body, so Clock is already set when the
    /// options take it.
    /// </summary>
    protected ServerTest() =>
        Options = new BackOfficeOptions
        {
            DataFolder = Directory.CreateTempSubdirectory("morvex-store-").FullName,
            ContentFolder = Path.GetDirectoryName(SmallEconomy.Write()) ?? "",
            Clock = Clock,
        };

    protected FakeTimeProvider Clock { get; } = new(SmallEconomy.Monday);

    protected BackOfficeOptions Options { get; }

    protected BackOfficeServer Server => server ?? throw new InvalidOperationException("The server is stopped.");

    protected Caller Me => player ?? throw new InvalidOperationException("Nobody is logged in.");

    public async Task InitializeAsync()
    {
        server = await BackOfficeServer.StartAsync(Options);
        await LogInAgain();
    }

    public async Task DisposeAsync()
    {
        // The server goes first, so that it no longer uses the folders when they are deleted.
        await Stop();
        Directory.Delete(Options.DataFolder, recursive: true);
        Directory.Delete(Options.ContentFolder, recursive: true);
    }

    protected async Task LogInAgain() => player = await Caller.Enter(Server.Address, "my-secret-device");

    protected async Task Stop()
    {
        // The exchange empties the field in one step, so a second call, such as DisposeAsync after
        // a test that stopped the server itself, finds null and does nothing.
        if (Interlocked.Exchange(ref server, null) is { } running)
            await running.DisposeAsync();
    }

    protected Task Change(Action<Player> change) =>
        Server.Queue.RunAsync(office =>
        {
            var loaded = office.LoadPlayer(Me.AccountId);
            change(loaded);
            loaded.Save();
            return true;
        });

    protected Task Set(string name, int amount) =>
        Change(loaded => loaded.Balances.SetConsumableAmount(Consumable.Require(name), amount));

    /// <summary>Keeps the queue's thread busy until disposed, so that requests pile up behind it.</summary>
    protected async Task<IAsyncDisposable> Hold()
    {
        var started = new TaskCompletionSource();
        var release = new TaskCompletionSource();
        var held = Server.Queue.RunAsync(_ =>
        {
            started.SetResult();
            release.Task.Wait();
            return 0;
        });
        // Waits until the blocking work really runs; before that, the thread could still serve
        // other requests.
        await started.Task;
        return new Release(release, held);
    }

    private sealed record Release(TaskCompletionSource Gate, Task Held) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            // Opening the gate lets the blocked work return, and awaiting it passes on its failure
            // if it had one.
            Gate.SetResult();
            await Held;
        }
    }
}
