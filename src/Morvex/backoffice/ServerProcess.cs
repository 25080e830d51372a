using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using Morvex.Engine;
using zudeviduduvoze.commonscripts.playfab;

namespace Morvex;

/// <summary>
/// A back office running as a child process. It ends when its standard input closes, which the system sees to however
/// this process ends, so it cannot be left behind.
/// </summary>
public sealed class ServerProcess : IDisposable
{
    internal const string ChildOption = "--child";
    internal const string ReadyPrefix = "Listening on ";

    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(3);

    private readonly Process process;
    private readonly StringBuilder errors = new();
    private int errorLines;

    /// <summary>Starts one of our programs with a verb that runs <see cref="ServeCommand.RunAsync"/>.</summary>
    public ServerProcess(Assembly program, params IEnumerable<string> arguments)
        : this(program, forCrowds: false, arguments) { }

    /// <param name="forCrowds">Whether it runs as a server for many players should: see <see cref="CrowdEnvironment"/>.</param>
    public ServerProcess(Assembly program, bool forCrowds, params IEnumerable<string> arguments)
    {
        var start = Launch(program, arguments);
        if (forCrowds)
        {
            foreach (var (name, value) in CrowdEnvironment)
                start.Environment[name] = value;
        }
        process = new Process { StartInfo = start };
        process.ErrorDataReceived += (_, line) => OnErrorLine(line.Data);
        process.Start();
        process.BeginErrorReadLine();
        Address = Task.Run(ReadAddressAsync);
    }

    /// <summary>
    /// What a server for many players adds to its environment: the runtime's server collector, on half of the cores,
    /// its threads free to run on any, and a thread pool whose idle threads sleep at once. With hundreds of requests in
    /// hand, each holding a player's records, the game's own collector stopped the queue for a third of its time; the
    /// server collector shares a collection's work out and collects far less often. Tied each to a core of its own, as
    /// it is by default, a collection waited for the busiest core of a machine shared with other work, and a thread on
    /// every core waited with it; on fewer heaps, it collected more often and paused longer. An idle thread of the pool
    /// spins for a while before it sleeps, and at thousands of requests a second the pool's threads spent a tenth of
    /// the server's time so, on cores that the queue's thread then waited for. The game turns profile-guided
    /// optimisation off to stay small; a server for many players has it back, since its busiest methods, the records'
    /// texts among them, run thousands of times a second. The game's own server runs without any of this, to stay small.
    /// </summary>
    /// <remarks>The runtime reads the count of heaps in hexadecimal.</remarks>
    public static IReadOnlyDictionary<string, string> CrowdEnvironment { get; } =
        new Dictionary<string, string>
        {
            ["DOTNET_gcServer"] = "1",
            ["DOTNET_GCNoAffinitize"] = "1",
            ["DOTNET_GCHeapCount"] = Math.Max(1, Environment.ProcessorCount / 2)
                .ToString("x", System.Globalization.CultureInfo.InvariantCulture),
            ["DOTNET_ThreadPool_UnfairSemaphoreSpinLimit"] = "0",
            ["DOTNET_TieredPGO"] = "1",
        };

    /// <summary>Ends once the server listens, or fails with a <see cref="BackOfficeStartException"/> that says why it does not.</summary>
    public Task<Uri> Address { get; }

    public bool IsRunning => !process.HasExited;

    /// <summary>What the server has written to its standard error, up to the first 2,000 characters or so: its log.</summary>
    public string Errors
    {
        get
        {
            lock (errors)
                return errors.ToString();
        }
    }

    /// <summary>How many lines the server has written to its standard error in all, those past <see cref="Errors"/> too.</summary>
    public int ErrorLines
    {
        get
        {
            lock (errors)
                return errorLines;
        }
    }

    /// <summary>The memory of the server's process that is resident now, in bytes.</summary>
    public long ResidentBytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    /// <summary>Runs the program's own server on a free loopback port.</summary>
    public static ServerProcess Serve(string dataFolder) =>
        new(typeof(ServerProcess).Assembly, "serve", "--urls", "http://127.0.0.1:0", "--data", dataFolder, ChildOption);

    /// <summary>Writes a line to the process and reads the one it answers with.</summary>
    public string? Ask(string line)
    {
        process.StandardInput.WriteLine(line);
        return process.StandardOutput.ReadLine();
    }

    /// <summary>Ends the process without giving it a chance to finish anything.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        process.StandardInput.BaseStream.Dispose();
        if (process.WaitForExit(ExitPatience))
            // Waits for the last of what it wrote, which comes after its exit.
            process.WaitForExit();
        else
            Kill();
        process.Dispose();
    }

    /// <summary>How to start one of our programs with these arguments, its standard streams redirected.</summary>
    public static ProcessStartInfo Launch(Assembly program, IEnumerable<string> arguments)
    {
        // The runtime lies three folders below its "dotnet" program; a self-contained build has a launcher instead.
        string suffix = OperatingSystem.IsWindows() ? ".exe" : "";
        string dotnet = Path.GetFullPath(
            Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "../../../dotnet" + suffix)
        );
        var start = File.Exists(dotnet)
            ? new ProcessStartInfo(dotnet, [program.Location, .. arguments])
            : new ProcessStartInfo(Path.ChangeExtension(program.Location, null) + suffix, arguments);
        start.RedirectStandardInput = start.RedirectStandardOutput = start.RedirectStandardError = true;
        start.CreateNoWindow = true;
        return start;
    }

    private async Task<Uri> ReadAddressAsync()
    {
        // A process that hangs is killed, which ends the reading below.
        using var deadline = new CancellationTokenSource(StartPatience);
        using var watch = deadline.Token.Register(process.Kill);
        while (await process.StandardOutput.ReadLineAsync() is { } line)
        {
            if (line.StartsWith(ReadyPrefix, StringComparison.Ordinal))
                return new Uri(line[ReadyPrefix.Length..]);
        }
        await process.WaitForExitAsync();
        string said = Errors.Trim();
        throw new BackOfficeStartException(said.Length > 0 ? said : "The back office did not start.");
    }

    private void OnErrorLine(string? line)
    {
        if (line is null)
            return;
        Log.Warning($"Back office: {line}");
        lock (errors)
        {
            errorLines++;
            if (errors.Length < 2000)
                errors.AppendLine(line);
        }
    }
}
