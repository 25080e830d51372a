namespace Morvex.Engine;

/// <summary>
/// The built-in models that the world has read. Each path is read once, however many ask for it at the same time: a
/// second asker waits for the first read. A model that has been handed out stays only while something holds it, a
/// figure made from it or a caller's own cache: a long session meets many doctors, each of whose models would
/// otherwise stay for the rest of it, and a model no longer held is read again when it is next asked for. A model read
/// ahead of time is held until it is first asked for, so that reading ahead is never wasted.
/// </summary>
internal sealed class ModelCache
{
    private readonly Lock gate = new();

    // Being read, or read ahead and not yet asked for.
    private readonly Dictionary<string, Lazy<Model>> pending = [];
    private readonly Dictionary<string, WeakReference<Model>> handedOut = [];

    /// <summary>The models that are read and still held, for a look at what memory holds.</summary>
    public IReadOnlyList<Model> Held
    {
        get
        {
            lock (gate)
            {
                var held = pending.Values.Where(read => read.IsValueCreated).Select(read => read.Value).ToList();
                foreach (var (path, kept) in handedOut)
                {
                    if (!pending.ContainsKey(path) && kept.TryGetTarget(out var model))
                        held.Add(model);
                }
                return held;
            }
        }
    }

    /// <summary>Starts holding a read of the path, unless it is read, being read or still held. Null then.</summary>
    public Lazy<Model>? Begin(string path, Func<Model> read)
    {
        lock (gate)
        {
            if (pending.ContainsKey(path) || IsHeld(path))
                return null;
            return pending[path] = new Lazy<Model>(read);
        }
    }

    /// <summary>The model of the path if it is at hand, held or read ahead, taken as <see cref="Take"/> takes it.</summary>
    public Model? TakeIfRead(string path)
    {
        lock (gate)
        {
            if (handedOut.TryGetValue(path, out var kept) && kept.TryGetTarget(out var model))
                return model;
            if (!pending.TryGetValue(path, out var reading) || !reading.IsValueCreated)
                return null;
            pending.Remove(path);
            handedOut[path] = new WeakReference<Model>(reading.Value);
            return reading.Value;
        }
    }

    /// <summary>The model of the path: the one still held, the read under way, or a new read, on this thread.</summary>
    public Model Take(string path, Func<Model> read)
    {
        Lazy<Model>? reading;
        lock (gate)
        {
            if (handedOut.TryGetValue(path, out var kept) && kept.TryGetTarget(out var model))
                return model;
            if (!pending.TryGetValue(path, out reading))
                pending[path] = reading = new Lazy<Model>(read);
        }

        var result = reading.Value;
        lock (gate)
        {
            if (pending.TryGetValue(path, out var current) && current == reading)
                pending.Remove(path);
            handedOut[path] = new WeakReference<Model>(result);
        }
        return result;
    }

    private bool IsHeld(string path) => handedOut.TryGetValue(path, out var kept) && kept.TryGetTarget(out _);
}
