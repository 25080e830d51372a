using System.Collections.Concurrent;

namespace zudeviduduvoze.commonscripts.ui;

/// <summary>Takes work from any thread and runs it on the main thread, in order, at its next frame.</summary>
public sealed class QueuedMainThreadDispatcher : Component, IMainThreadDispatcher
{
    private readonly ConcurrentQueue<Action> executionQueue = new();

    public static bool Exists() => Singleton<QueuedMainThreadDispatcher>.Value is not null;

    public static QueuedMainThreadDispatcher Instance() =>
        Singleton<QueuedMainThreadDispatcher>.Value
        ?? throw new InvalidOperationException("The dispatcher object is missing: add one to the scene.");

    public void Enqueue(Action action) => executionQueue.Enqueue(action);

    public void Enqueue(IEnumerator<Wait> routine) => Enqueue(() => StartRoutine(routine));

    protected override void OnCreate()
    {
        // Only the component goes: its node may carry much else.
        if (Singleton<QueuedMainThreadDispatcher>.Claim(this))
            Node.KeepAcrossScenes();
        else
            Destroy();
    }

    protected override void OnFrame()
    {
        while (executionQueue.TryDequeue(out var action))
            Guard.Run(action);
    }
}
