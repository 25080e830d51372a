using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Morvex.Engine.Desktop;

/// <summary>
/// Makes a GPU resource when it is first drawn, and releases it once it has gone undrawn for a while, or, when the
/// frame says which it needs, as soon as it is not among them.
/// </summary>
internal sealed class GpuCache<TKey, TResource>(Func<TKey, TResource> create, int framesKept = 0) : IDisposable
    where TKey : class
    where TResource : class, IDisposable
{
    private readonly Dictionary<TKey, (TResource Resource, long LastUsed)> entries = [];
    private long frame;

    public TResource this[TKey key]
    {
        get
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, key, out bool exists);
            entry = (exists ? entry.Resource : create(key), frame);
            return entry.Resource;
        }
    }

    public void EndFrame()
    {
        frame++;
        foreach (var (key, (resource, lastUsed)) in entries)
        {
            if (frame - lastUsed > framesKept && entries.Remove(key))
                resource.Dispose();
        }
    }

    /// <summary>
    /// Begins a frame that needs the resources of the given keys and no others: the rest are released now, before the
    /// frame makes new ones, so that the two are never held at once.
    /// </summary>
    public void KeepOnly(IReadOnlyList<TKey> keys)
    {
        frame++;
        for (int i = 0; i < keys.Count; i++)
        {
            ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, keys[i]);
            if (!Unsafe.IsNullRef(ref entry))
                entry.LastUsed = frame;
        }
        foreach (var (key, (resource, lastUsed)) in entries)
        {
            if (lastUsed != frame && entries.Remove(key))
                resource.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var (resource, _) in entries.Values)
            resource.Dispose();
        entries.Clear();
    }
}
