using System.Collections.Concurrent;
using System.Reflection;

namespace Morvex.Engine;

/// <summary>
/// A piece of behaviour or looks on a <see cref="Engine.Node"/>. The engine calls its lifecycle steps; an exception
/// in one is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private static readonly ConcurrentDictionary<Type, bool> HasFrameStepByType = [];

    private Node? node;
    private bool isCreated;
    private bool isStarted;
    private bool isStepping;
    private bool isDisposing;
    private List<Routine>? routines;

    protected Component() => PaintRole = PaintRoles.Of(this);

    /// <summary>The node that carries this component.</summary>
    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet.");

    public bool IsOnNode => node is not null;

    /// <summary>A disabled component is created with its node, but is not active and takes no frame steps.</summary>
    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
                node?.InvalidateLayout();
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>True between <see cref="OnActivate"/> and <see cref="OnDeactivate"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>What the walk that orders painting and hit tests takes this component for.</summary>
    internal PaintRole PaintRole { get; }

    private bool ShouldBeActive => Enabled && !isDisposing && node is { IsActiveInHierarchy: true };

    /// <summary>
    /// Runs the routine's first step now and the rest as its waits end. It stops when the node is deactivated or
    /// this component is destroyed, and does not start at all on an inactive node.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (IsDestroyed || !Node.IsActiveInHierarchy)
        {
            Log.Warning($"{this} is inactive and cannot start a routine.");
            routine.Stop();
            return routine;
        }

        routines ??= [];
        routines.RemoveAll(other => !other.IsRunning);
        routines.Add(routine);
        World.Current.Routines.Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        routines?.ForEach(routine => routine.Stop());
        routines?.Clear();
    }

    /// <summary>Removes this component, and leaves its node, at the end of the frame.</summary>
    public void Destroy() => World.Current.Lifecycle.Doom(this);

    /// <summary>
    /// Whether an active component has nothing to do on the frames to come. At the end of a frame on which it is idle
    /// it leaves the frame steps, until it is activated again or calls <see cref="ResumeFrameSteps"/>.
    /// </summary>
    protected virtual bool IsIdle => false;

    /// <summary>Brings back the frame steps of a component that has left them while idle.</summary>
    protected void ResumeFrameSteps()
    {
        if (isStepping || !IsActiveAndEnabled)
            return;

        isStepping = true;
        World.Current.Lifecycle.StartStepping(this);
    }

    /// <summary>Removes this component at once, for when the very next line must no longer find it.</summary>
    public void DestroyNow()
    {
        if (isDisposing)
            return;

        isDisposing = true;
        Refresh();
        if (isCreated)
            Guard.Run(static component => component.OnDispose(), this);
        IsDestroyed = true;
        StopAllRoutines();
        node?.Remove(this);
    }

    public override string ToString() => $"{GetType().Name} on {node?.Path ?? "no node"}";

    /// <summary>Called once, inside the call that first makes the node active.</summary>
    protected virtual void OnCreate() { }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected virtual void OnActivate() { }

    /// <summary>Called once, before the component's first frame.</summary>
    protected virtual void OnFirstUpdate() { }

    protected virtual void OnFrame() { }

    /// <summary>Called every frame after all frame steps, routines and tweens.</summary>
    protected virtual void OnLateFrame() { }

    protected virtual void OnDeactivate() { }

    /// <summary>Called when a component that was created is destroyed.</summary>
    protected virtual void OnDispose() { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnAppQuit() { }

    /// <summary>Sets a property that layout depends on, and has the node laid out again when that changed it.</summary>
    protected bool SetLayoutProperty<T>(ref T property, T value)
    {
        if (EqualityComparer<T>.Default.Equals(property, value))
            return false;

        property = value;
        node?.InvalidateLayout();
        return true;
    }

    internal void Attach(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"{this} cannot be put on a second node.");

        node = owner;
        Refresh();
    }

    /// <summary>
    /// Brings the component in line with its node. Callbacks may change the tree under way, so this compares states
    /// instead of being told what happened.
    /// </summary>
    internal void Refresh()
    {
        if (!isCreated && !isDisposing && node is { IsActiveInHierarchy: true })
        {
            isCreated = true;
            Guard.Run(static component => component.OnCreate(), this);
        }

        if (node is { IsActiveInHierarchy: false })
            StopAllRoutines();

        if (IsActiveAndEnabled == ShouldBeActive)
            return;

        IsActiveAndEnabled = !IsActiveAndEnabled;
        if (IsActiveAndEnabled)
            Wake();
        else
            Guard.Run(static component => component.OnDeactivate(), this);
    }

    internal void RunFirstUpdate()
    {
        if (isStarted || !IsActiveAndEnabled)
            return;

        isStarted = true;
        OnFirstUpdate();
    }

    internal void RunFrame()
    {
        if (isStarted && IsActiveAndEnabled)
            OnFrame();
    }

    internal void RunLateFrame()
    {
        if (isStarted && IsActiveAndEnabled)
            OnLateFrame();
    }

    internal bool StopSteppingIfAsleep() => !(isStepping = IsActiveAndEnabled && !IsIdle);

    internal void NotifyAppPause(bool paused)
    {
        if (isCreated)
            OnAppPause(paused);
    }

    internal void NotifyAppQuit()
    {
        if (isCreated)
            OnAppQuit();
    }

    private void Wake()
    {
        var lifecycle = World.Current.Lifecycle;
        if (!isStarted)
            lifecycle.QueueFirstUpdate(this);
        if (!isStepping && HasFrameStepByType.GetOrAdd(GetType(), HasFrameStep))
        {
            isStepping = true;
            lifecycle.StartStepping(this);
        }
        Guard.Run(static component => component.OnActivate(), this);
    }

    // Most components are pictures and labels with no frame step; a still screen should not pay for them.
    private static bool HasFrameStep(Type type) =>
        new[] { nameof(OnFrame), nameof(OnLateFrame) }.Any(step =>
            type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component)
        );
}
