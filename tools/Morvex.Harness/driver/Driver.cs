using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Morvex.Engine.Desktop;

namespace Morvex.Harness;

/// <summary>
/// Plays a fresh world as a user would, on a hand-stepped clock that runs as fast as it can. Nothing is drawn except
/// for screenshots. An error in the log fails the step in which it was written.
/// </summary>
public partial class Driver : IDisposable
{
    private static readonly TimeSpan BackgroundPatience = TimeSpan.FromSeconds(30);

    private readonly ConcurrentQueue<LogEntry> entries = new();
    private readonly ConcurrentQueue<LogEntry> errors = new();
    private readonly DirectoryInfo? ownFolder;
    private readonly DriverOptions options;
    private readonly bool windowed;
    private volatile bool toleratesErrors;

    private protected Driver(DriverOptions options, bool windowed)
    {
        (this.options, this.windowed) = (options, windowed);
        DataFolder = options.DataFolder ?? (ownFolder = Directory.CreateTempSubdirectory("morvex-")).FullName;
        Host = CreateHost();
        Log.Written += Record;
    }

    public Host Host { get; private set; }

    public string DataFolder { get; }

    /// <summary>Everything that was logged during the run.</summary>
    public IReadOnlyCollection<LogEntry> Logged => entries;

    /// <summary>The addresses that the game asked to open.</summary>
    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Starts a world without a window: runs <paramref name="start"/> in it, and then one frame.</summary>
    public static Driver Headless(Action? start = null, DriverOptions? options = null) =>
        new Driver(options ?? new(), windowed: false).Begin(start);

    /// <summary>Starts a world in a window, which screenshots and benchmarks need.</summary>
    public static Driver Windowed(Action? start = null, DriverOptions? options = null) =>
        new Driver(options ?? new(), windowed: true).Begin(start);

    /// <summary>Puts a tree on a canvas of its own, runs a frame, and returns the tree.</summary>
    public Node Show(Node tree)
    {
        World.Current.Root.Add(new Node("Canvas") { new Canvas(), tree });
        Step();
        return tree;
    }

    /// <summary>
    /// Runs frames. Each first waits for the replies that are on their way, so a run is repeatable, unless the run
    /// holds them back.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            if (!HoldsRepliesBack && !Host.World.WaitForBackgroundWork(BackgroundPatience))
                throw new DriverException($"Background work did not end within {BackgroundPatience.TotalSeconds} s.");
            Host.Step();
            ThrowOnErrors();
        }
    }

    /// <summary>Runs as many frames as make that many seconds.</summary>
    public void Wait(float seconds) => Step(FramesIn(seconds));

    /// <summary>Runs frames until the condition holds, and fails when it has not within the given simulated seconds.</summary>
    public void Until(
        Func<bool> condition,
        float seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var left = FramesIn(seconds); !condition(); left--)
        {
            if (left == 0)
                throw new DriverException($"After {seconds} s this is still not so: {what}. {DescribeScreen()}");
            Step();
        }
    }

    /// <summary>
    /// Runs frames until what another process sends has come, for at most that many seconds by the wall clock. The
    /// hand-stepped clock runs tens of frames a millisecond without a window, so a wait counted in its seconds can be
    /// over before a line has crossed the server, and how soon depends on how fast this process's code runs.
    /// </summary>
    public void UntilArrived(
        Func<bool> condition,
        float seconds = 10,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed.TotalSeconds > seconds)
                throw new DriverException($"After {seconds} s this has still not come: {what}. {DescribeScreen()}");
            Step();
        }
    }

    /// <summary>Runs something that is meant to log errors, and returns them instead of failing.</summary>
    public IReadOnlyList<LogEntry> ExpectErrors(Action action)
    {
        var before = entries.Count;
        toleratesErrors = true;
        try
        {
            action();
        }
        finally
        {
            toleratesErrors = false;
        }
        return [.. entries.Skip(before).Where(entry => entry.Level == LogLevel.Error)];
    }

    public void Resize(int width, int height)
    {
        Host.Resize(width, height);
        Step();
    }

    /// <summary>Writes the screen as it stands to a PNG file.</summary>
    public void Screenshot(string file)
    {
        if (Host is not DesktopHost desktop)
            throw new InvalidOperationException("A screenshot needs a windowed driver.");

        desktop.Capture(new CaptureRequest(file));
        ThrowOnErrors();
    }

    /// <summary>Quits the world, and fails if an error was logged since the last frame.</summary>
    public void Dispose()
    {
        Close();
        GC.SuppressFinalize(this);
        ThrowOnErrors();
    }

    private static int FramesIn(float seconds) => (int)MathF.Ceiling(seconds / Host.FrameSeconds - 0.01f);

    /// <summary>Quits the world, or ends it as a kill would, and opens an empty one on the same data folder.</summary>
    private protected void Reopen(Action? between, bool killed = false)
    {
        if (killed)
            Host.World.Abandon();
        Host.Dispose();
        between?.Invoke();
        Host = CreateHost();
    }

    private protected Driver Begin(Action? start)
    {
        try
        {
            start?.Invoke();
            Step();
            return this;
        }
        catch
        {
            Close();
            throw;
        }
    }

    /// <summary>Whether the run keeps what is on its way from arriving for now, so that frames must not wait for it.</summary>
    private protected virtual bool HoldsRepliesBack => false;

    private protected virtual void Close()
    {
        Host.Dispose();
        Log.Written -= Record;
        try
        {
            ownFolder?.Delete(recursive: true);
        }
        catch (IOException)
        {
            // A file that is still open stays behind in the temporary folder, which is no reason to fail the run.
        }
    }

    private Host CreateHost()
    {
        var world = new WorldOptions
        {
            DataFolder = DataFolder,
            Clock = options.Clock,
            OpenUrl = OpenedUrls.Add,
        };
        var window = new WindowOptions
        {
            Title = "Morvex",
            Size = options.Size,
            VerticalSync = false,
        };
        Host host = windowed ? new DesktopHost(world, window) : new HeadlessHost(world);
        host.Resize(options.Size.Width, options.Size.Height);
        return host;
    }

    private void Record(LogEntry entry)
    {
        entries.Enqueue(entry);
        if (entry.Level == LogLevel.Error && !toleratesErrors)
            errors.Enqueue(entry);
    }

    private void ThrowOnErrors()
    {
        if (errors.IsEmpty)
            return;

        var report = string.Join(Environment.NewLine, errors.Take(5));
        errors.Clear();
        throw new DriverException(report);
    }
}
