using System.Collections.Concurrent;

namespace Morvex.BackOffice;

/// <summary>
/// Runs requests one after another on a single thread, so that no two can spend or claim the same thing. Each one's
/// changes are kept whole or not at all. Requests that wait together share one write to disk, and none is answered
/// before that write is done.
/// </summary>
public sealed class OfficeQueue : IDisposable
{
    private const int MaxRequestsPerCommit = 32;

    private readonly BlockingCollection<IRequest> waiting = [];
    private readonly Office office;
    private readonly Thread thread;

    internal OfficeQueue(Office office)
    {
        this.office = office;
        thread = new Thread(Serve) { Name = "Back office", IsBackground = true };
        thread.Start();
    }

    private interface IRequest
    {
        void Run(Office office);

        void Acknowledge();

        void Fail(Exception error);
    }

    /// <summary>Work that throws changes nothing, and the task fails with its exception.</summary>
    public Task<T> RunAsync<T>(Func<Office, T> work)
    {
        var request = new Request<T>(work);
        waiting.Add(request);
        return request.Task;
    }

    public void Dispose()
    {
        waiting.CompleteAdding();
        thread.Join();
        office.Dispose();
    }

    private void Serve()
    {
        List<IRequest> group = [];
        foreach (var first in waiting.GetConsumingEnumerable())
        {
            group.Add(first);
            while (group.Count < MaxRequestsPerCommit && waiting.TryTake(out var next))
                group.Add(next);
            Commit(group);
            group.Clear();
        }
    }

    private void Commit(List<IRequest> group)
    {
        try
        {
            office.CatchUp();
            office.Store.InTransaction(() =>
            {
                foreach (var request in group)
                {
                    if (office.Store.TryStep(() => request.Run(office)) is { } error)
                        request.Fail(error);
                }
            });
            group.ForEach(request => request.Acknowledge());
        }
        catch (Exception error)
        {
            group.ForEach(request => request.Fail(error));
        }
    }

    /// <summary>The first outcome stands, so acknowledging a request that has failed does nothing.</summary>
    private sealed class Request<T>(Func<Office, T> work)
        : TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously),
            IRequest
    {
        private Action? acknowledge;

        public void Run(Office office)
        {
            var result = work(office);
            acknowledge = () => TrySetResult(result);
        }

        public void Acknowledge() => acknowledge?.Invoke();

        public void Fail(Exception error) => TrySetException(error);
    }
}
