namespace Morvex.Engine.Tests;

/// <summary>A bare world for one test, with no host. An error in the log fails the test unless it takes it.</summary>
public abstract class WorldTest : IDisposable
{
    protected WorldTest()
    {
        World = new World(new WorldOptions { DataFolder = Path.GetTempPath() });
        Log.Written += Record;
    }

    protected World World { get; }

    protected List<string> Errors { get; } = [];

    /// <summary>What the test's callbacks saw, in order.</summary>
    protected List<string> Trace { get; } = [];

    public void Dispose()
    {
        World.Dispose();
        Log.Written -= Record;
        Assert.Empty(Errors);
    }

    protected void Run(float seconds, int framesPerSecond = 60)
    {
        for (var frame = 0; frame < MathF.Round(seconds * framesPerSecond); frame++)
            World.Step(1f / framesPerSecond);
    }

    protected void Step() => World.Step(1 / 60f);

    /// <summary>Asserts what was traced since the last call.</summary>
    protected void Expect(params string[] events)
    {
        Assert.Equal(events, Trace);
        Trace.Clear();
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            Errors.Add(entry.Message);
    }
}
