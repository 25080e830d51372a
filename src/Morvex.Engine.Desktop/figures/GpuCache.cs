using System.Runtime.InteropServices;

namespace Morvex.Engine.Desktop;

/// <summary>Makes a GPU resource when it is first drawn, and releases it once it has gone undrawn for a while.</summary>
internal sealed class GpuCache<TKey, TResource>(Func<TKey, TResource> create, int framesKept) : IDisposable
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

    public void Dispose()
    {
        foreach (var (resource, _) in entries.Values)
            resource.Dispose();
        entries.Clear();
    }
}
