using System.Net;

namespace Morvex.BackOffice;

/// <summary>
/// How many accounts one remote address may make in a minute, so that nobody can make them by the thousand, each
/// with a chat pace of its own. Runs on the queue's one thread.
/// </summary>
internal sealed class AccountPace(int perMinute)
{
    private const int PruneAbove = 4096;
    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly Dictionary<IPAddress, Queue<DateTime>> made = [];

    /// <summary>Counts one more account from the address if it may make one now.</summary>
    public bool Allows(IPAddress? address, DateTime now)
    {
        // A host that serves in code without a network connection has no address to tell apart.
        if (address is null)
            return true;
        if (made.Count > PruneAbove)
            Prune(now);

        if (!made.TryGetValue(address, out var times))
            made[address] = times = new Queue<DateTime>();
        Forget(times, now);
        if (times.Count >= perMinute)
            return false;
        times.Enqueue(now);
        return true;
    }

    private void Prune(DateTime now)
    {
        foreach (var (address, times) in made)
        {
            Forget(times, now);
            if (times.Count == 0)
                made.Remove(address);
        }
    }

    private static void Forget(Queue<DateTime> times, DateTime now)
    {
        while (times.Count > 0 && now - times.Peek() >= Window)
            times.Dequeue();
    }
}
