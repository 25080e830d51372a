namespace Morvex.Engine;

/// <summary>The way back onto the engine's thread. Nothing handed in here runs inside the call that hands it in.</summary>
public static class MainThread
{
    /// <summary>Runs the action at the start of the next frame. Safe from any thread while the world runs.</summary>
    public static void Post(Action action) => World.Current.Inbox.Post(action);

    /// <summary>
    /// Calls <paramref name="then"/> at the start of the first frame after the task has ended, however it ended.
    /// Call it on the main thread; a reply that outlives its world is dropped.
    /// </summary>
    public static void When<TTask>(TTask task, Action<TTask> then)
        where TTask : Task => World.Current.Inbox.PostWhen(task, () => then(task));
}
