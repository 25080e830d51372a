using System.Diagnostics;

namespace Morvex.BackOffice;

/// <summary>
/// Runs requests one after another on a single thread, so that no two can spend or claim the same thing. Each one's
/// changes are kept whole or not at all. Requests that wait together share one commit, and none is answered before
/// that commit is on disk: another thread flushes what has been committed while the next requests run.
/// </summary>
/// <remarks>
/// Requests wait in lanes, one for each session and one for each address that calls with none, as a login does, and
/// the lanes take turns: each shared write holds at most one request of a lane, so a session that sends a lot waits
/// behind itself and not others behind it. What cannot be served in time is turned away at once as busy, and what its
/// caller has given up on is dropped unrun.
/// </remarks>
public sealed class OfficeQueue : IDisposable
{
    private const int MaxRequestsPerCommit = 256;

    /// <summary>A game sends one request at a time, so a lane that holds more is sent by something else.</summary>
    private const int MaxWaitingInLane = 64;

    private const int MaxWaiting = 4096;

    /// <summary>
    /// The longest a request is let wait. A wait that the queue foresees to be longer is refused at once, and a request
    /// that has waited this long by its turn is answered busy unrun: well within the game's own patience.
    /// </summary>
    private static readonly TimeSpan MaxWait = TimeSpan.FromSeconds(2);

    private readonly object gate = new();
    private readonly Dictionary<string, Queue<IRequest>> lanes = [];

    /// <summary>The lanes with requests waiting, in the order of their turns.</summary>
    private readonly Queue<string> turns = [];
    private readonly Office office;
    private readonly Thread thread;
    private int waiting;
    private bool closed;

    /// <summary>The requests committed and not yet on disk, in the order of their commits; under their own lock.</summary>
    private readonly List<IRequest> committed = [];
    private readonly Thread flusher;
    private bool served;

    /// <summary>
    /// The time spent on the last thousand requests or so, and their number, each fading as more follow: how long a
    /// request takes on average, for foreseeing waits. One slow write does not make the queue turn everyone away, not
    /// even the first writes of a fresh server, slow while its code warms up: the queue begins as if it had served a
    /// thousand requests in a millisecond each, which fades once a thousand real ones have followed.
    /// </summary>
    private double recentSeconds = 1,
        recentRequests = 1000;

    internal OfficeQueue(Office office)
    {
        this.office = office;
        thread = new Thread(Serve) { Name = "Back office", IsBackground = true };
        flusher = new Thread(Flush) { Name = "Back office flushes", IsBackground = true };
        thread.Start();
        flusher.Start();
    }

    private interface IRequest
    {
        long Queued { get; }

        CancellationToken Cancel { get; }

        void Run(Office office);

        void Acknowledge();

        void Fail(Exception error);

        void Drop();
    }

    /// <summary>Work that throws changes nothing, and the task fails with its exception.</summary>
    public Task<T> RunAsync<T>(Func<Office, T> work) => RunAsync(work, "", CancellationToken.None);

    /// <summary>Runs the work in its lane's turn, unless its caller gives up first.</summary>
    /// <param name="lane">Whose request it is; "" for the server's own work, which is bounded only by the whole queue.</param>
    /// <exception cref="BackEndException">The queue is too full to serve it in time: the code is busy.</exception>
    public Task<T> RunAsync<T>(Func<Office, T> work, string lane, CancellationToken cancel)
    {
        var request = new Request<T>(work, cancel);
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(closed, this);
            if (!lanes.TryGetValue(lane, out var queue))
                lanes[lane] = queue = new();
            if (Refuses(lane, queue.Count))
            {
                if (queue.Count == 0)
                    lanes.Remove(lane);
                throw Busy();
            }
            if (queue.Count == 0)
                turns.Enqueue(lane);
            queue.Enqueue(request);
            waiting++;
            Monitor.Pulse(gate);
        }
        return request.Task;
    }

    /// <summary>
    /// Whether a request in the lane would be turned away as busy if it came now, so that one can be refused before
    /// its body is read. It may still be, once it is read.
    /// </summary>
    public bool IsBusy(string lane)
    {
        lock (gate)
            return Refuses(lane, lanes.GetValueOrDefault(lane)?.Count ?? 0);
    }

    /// <summary>How many requests wait for their turn, the one being served aside.</summary>
    internal int Waiting
    {
        get
        {
            lock (gate)
                return waiting;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            closed = true;
            Monitor.Pulse(gate);
        }
        thread.Join();
        lock (committed)
        {
            served = true;
            Monitor.Pulse(committed);
        }
        flusher.Join();
        office.Dispose();
    }

    private bool Refuses(string lane, int inLane) =>
        waiting >= MaxWaiting
        || (lane.Length > 0 && inLane >= MaxWaitingInLane)
        || (recentRequests > 0 && waiting * recentSeconds / recentRequests > MaxWait.TotalSeconds);

    internal static BackEndException Busy() =>
        new(BackEndErrorCode.Busy, "The back office is too busy to answer. Try again in a moment.");

    private void Serve()
    {
        List<IRequest> group = [];
        while (Next(group))
        {
            long started = Stopwatch.GetTimestamp();
            Commit(group);
            double seconds = Stopwatch.GetElapsedTime(started).TotalSeconds;
            double fading = Math.Pow(0.999, group.Count);
            lock (gate)
            {
                recentSeconds = recentSeconds * fading + seconds;
                recentRequests = recentRequests * fading + group.Count;
            }
            group.Clear();
        }
    }

    /// <summary>Waits for work and takes the next request of each lane in turn. False once the queue is closed and empty.</summary>
    private bool Next(List<IRequest> group)
    {
        long tooOld = Stopwatch.GetTimestamp() - (long)(MaxWait.TotalSeconds * Stopwatch.Frequency);
        lock (gate)
        {
            while (group.Count == 0)
            {
                while (turns.Count == 0)
                {
                    if (closed)
                        return false;
                    Monitor.Wait(gate);
                }
                for (int lanesLeft = turns.Count; lanesLeft > 0 && group.Count < MaxRequestsPerCommit; lanesLeft--)
                {
                    string lane = turns.Dequeue();
                    var queue = lanes[lane];
                    var request = queue.Dequeue();
                    waiting--;
                    if (queue.Count > 0)
                        turns.Enqueue(lane);
                    else
                        lanes.Remove(lane);

                    if (request.Cancel.IsCancellationRequested)
                        request.Drop();
                    else if (request.Queued < tooOld)
                        request.Fail(Busy());
                    else
                        group.Add(request);
                }
            }
        }
        return true;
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
            lock (committed)
            {
                committed.AddRange(group);
                Monitor.Pulse(committed);
            }
        }
        catch (Exception error)
        {
            group.ForEach(request => request.Fail(error));
        }
    }

    /// <summary>
    /// Puts the commits on disk as they come, each flush taking all that were made before it began, and then answers
    /// their requests. Ends once the queue has served its last request and that is on disk.
    /// </summary>
    private void Flush()
    {
        List<IRequest> flushing = [];
        while (true)
        {
            lock (committed)
            {
                while (committed.Count == 0)
                {
                    if (served)
                        return;
                    Monitor.Wait(committed);
                }
                flushing.AddRange(committed);
                committed.Clear();
            }
            try
            {
                office.Store.Flush();
                flushing.ForEach(request => request.Acknowledge());
            }
            catch (Exception error)
            {
                // Their changes are committed, and later requests see them, but whether the disk holds them is not
                // known: their callers are told that they failed, and a game that comes back reads what was kept.
                flushing.ForEach(request => request.Fail(error));
            }
            flushing.Clear();
        }
    }

    /// <summary>The first outcome stands, so acknowledging a request that has failed does nothing.</summary>
    private sealed class Request<T>(Func<Office, T> work, CancellationToken cancel)
        : TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously),
            IRequest
    {
        private Action? acknowledge;

        public long Queued { get; } = Stopwatch.GetTimestamp();

        public CancellationToken Cancel => cancel;

        public void Run(Office office)
        {
            var result = work(office);
            acknowledge = () => TrySetResult(result);
        }

        public void Acknowledge() => acknowledge?.Invoke();

        public void Fail(Exception error) => TrySetException(error);

        public void Drop() => TrySetCanceled(cancel);
    }
}
