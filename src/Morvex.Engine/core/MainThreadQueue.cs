/*
 * Hands actions from any thread to the caller of Drain, in posting order. PostWhen posts once a
 * task ends; pending is a plain list, so PostWhen and WaitForPending must not run concurrently.
 */
using System.Collections.Concurrent;

namespace Morvex.Engine;

internal sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> actions = new();
    private readonly List<Task> pending = [];

    public void Post(Action action) => actions.Enqueue(action);

    public void PostWhen(Task task, Action action)
    {
        pending.RemoveAll(other => other.IsCompleted);
        // Keeps the continuation rather than the task, so a completed entry means that its action
        // is already queued.
        pending.Add(
            task.ContinueWith(
                _ => Post(action),
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default
            )
        );
    }

    public bool WaitForPending(TimeSpan timeout) =>
        pending.TrueForAll(task => task.IsCompleted) || Task.WhenAll(pending).Wait(timeout);

    /// <summary>Runs what has arrived so far; what those actions post waits for the next frame.</summary>
    public void Drain()
    {
        for (var left = actions.Count; left > 0 && actions.TryDequeue(out var action); left--)
            Guard.Run(action);
    }
}
