namespace Morvex.Game.Tests;

/// <summary>A headless world with nothing in it, for testing a piece of the framework or the toolkit on its own.</summary>
public abstract class EmptyWorldTest : IDisposable
{
    protected EmptyWorldTest(DriverOptions? options = null) => Driver = Driver.Headless(SortingLayers.Define, options);

    protected Driver Driver { get; }

    /// <summary>What the test's callbacks saw, in order.</summary>
    protected List<string> Trace { get; } = [];

    public void Dispose() => Driver.Dispose();

    protected static T Add<T>(T component)
        where T : Component => World.Current.Root.Add(new Node(typeof(T).Name)).Add(component);

    /// <summary>Asserts what was traced since the last call.</summary>
    protected void Expect(params string[] events)
    {
        Assert.Equal(events, Trace);
        Trace.Clear();
    }
}
