using System.Collections.Concurrent;

namespace Morvex.Engine;

/// <summary>
/// One run of the engine: the scene tree, its clocks and everything scheduled on them. A host creates the world,
/// steps it once a frame and disposes it; the static entry points (<see cref="Time"/>, <see cref="Tweens"/>,
/// <see cref="Scenes"/>, <see cref="Singleton{T}"/>) all speak to the current one, so a new world starts clean.
/// </summary>
public sealed class World : IDisposable
{
    private static World? current;

    public World(WorldOptions options)
    {
        if (current is not null)
            throw new InvalidOperationException("Dispose the running world before starting another.");

        current = this;
        Options = options;
        Assets = new AssetIndex(options.AssetFolder);
        Root = Node.CreateWorldRoot();
        Persistent = Root.Add(new Node("Persistent"));
    }

    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public static bool IsRunning => current is not null;

    /// <summary>Raised after input has been delivered, before the components' frame steps.</summary>
    public event Action? FrameStarted;

    /// <summary>Raised after the late steps and layout, before the end-of-frame routines.</summary>
    public event Action? FrameUpdated;

    public WorldOptions Options { get; }

    /// <summary>The top of the tree. Its children are <see cref="Persistent"/> and the loaded scenes.</summary>
    public Node Root { get; }

    /// <summary>The parent of everything that survives <see cref="Scenes.LoadAlone"/>.</summary>
    public Node Persistent { get; }

    public bool IsQuitRequested { get; internal set; }

    /// <summary>
    /// False while the world's scenes are being edited rather than played. The frame goes on as ever; components that
    /// prepare a scene's content while it is edited ask <see cref="Application.IsPlaying"/>.
    /// </summary>
    public bool IsPlaying { get; set; } = true;

    /// <summary>Turns pictures into pixels outside drawing, for code that needs them; null where the host has none.</summary>
    public IRasterizer? Rasterizer { get; set; }

    /// <summary>Where the host reports the size of its window and collects requests for captures.</summary>
    public Display Display { get; } = new();

    /// <summary>Where the host reports what the user does.</summary>
    public InputFeed Input { get; } = new();

    internal FrameClock Clock { get; } = new();
    internal AssetIndex Assets { get; }
    internal Lifecycle Lifecycle { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();
    internal MainThreadQueue Inbox { get; } = new();
    internal Dictionary<string, Func<Node>> SceneBuilders { get; } = [];
    internal Node? ActiveScene { get; set; }
    internal ConcurrentDictionary<Type, object> Singletons { get; } = [];
    internal Random Cosmetics { get; } = new();
    internal int TargetFrameRate { get; set; } = 60;
    internal int QualityLevel { get; set; } = Application.HighestQualityLevel;

    /// <summary>Runs one frame that is <paramref name="seconds"/> of real time long.</summary>
    public void Step(float seconds)
    {
        Clock.Advance(seconds);
        Inbox.Drain();
        Input.Deliver();
        Guard.Run(FrameStarted);
        Lifecycle.RunFrame();
        Routines.Resume(endOfFrame: false);
        Tweens.Advance(Clock.Delta, Clock.UnscaledDelta, Clock.Frame);
        Lifecycle.RunLateFrame();
        Layout.Update();
        Guard.Run(FrameUpdated);
        Routines.Resume(endOfFrame: true);
        Lifecycle.DestroyDoomed();
    }

    /// <summary>Tells every created component that the application was minimised or restored.</summary>
    public void SetPaused(bool paused) => Broadcast(component => component.NotifyAppPause(paused));

    /// <summary>
    /// Blocks until the work handed to <see cref="MainThread.When"/> has ended, so that a hand-stepped clock does not
    /// run ahead of the real world. Returns false when the time ran out first.
    /// </summary>
    public bool WaitForBackgroundWork(TimeSpan timeout) => Inbox.WaitForPending(timeout);

    /// <summary>Quits: announces it to every component, destroys the tree and disposes the plain singletons.</summary>
    public void Dispose() => End(announced: true);

    /// <summary>
    /// Ends as a crash or a kill ends the program: no component hears that it quits, so what they write at quit
    /// stays unwritten. The tree and the singletons are let go all the same, so that another world can start.
    /// </summary>
    public void Abandon() => End(announced: false);

    private void End(bool announced)
    {
        if (current != this)
            return;

        if (announced)
            Broadcast(component => component.NotifyAppQuit());
        Root.Destroy();
        Lifecycle.DestroyDoomed();
        foreach (var service in Singletons.Values.OfType<IDisposable>())
            Guard.Run(service.Dispose);
        current = null;
    }

    private void Broadcast(Action<Component> notice)
    {
        foreach (var component in Root.GetAllInChildren<Component>(includeInactive: true))
            Guard.Run(notice, component);
    }
}
