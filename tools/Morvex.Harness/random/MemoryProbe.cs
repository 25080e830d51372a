using System.Globalization;
using System.Runtime.InteropServices;
using Morvex.Engine.Desktop;

namespace Morvex.Harness;

/// <summary>
/// Splits what the process holds into the collector's live objects, what the collector has committed, the engine's
/// objects on the GPU and the process's resident pages by kind, to see which of them grows through a session.
/// </summary>
internal static partial class MemoryProbe
{
    private static long lastPeak;

    /// <summary>One line of figures in megabytes, after a full collection so that only live objects count.</summary>
    public static string Line(int seed, int move, string? scene) => Line(seed, move, scene, collects: true);

    /// <summary>
    /// A line of figures as they stand, without a collection, when the process's peak has grown by more than a few
    /// megabytes since the last such line: what the peak is made of at the moment it is set. Null otherwise.
    /// </summary>
    public static string? AtNewPeak(int seed, int move, string? scene)
    {
        var peak = System.Diagnostics.Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        if (peak < lastPeak + 4)
            return null;
        lastPeak = peak;
        return "peak " + Line(seed, move, scene, collects: false);
    }

    private static string Line(int seed, int move, string? scene, bool collects)
    {
        if (collects)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
        }
        var info = GC.GetGCMemoryInfo();
        var status = ReadStatus();
        var gpu = GpuCensus.Live;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"seed={seed} move={move} scene={scene ?? "none"} rss={status.GetValueOrDefault("VmRSS") / 1024} "
                + $"hwm={status.GetValueOrDefault("VmHWM") / 1024} anon={status.GetValueOrDefault("RssAnon") / 1024} "
                + $"file={status.GetValueOrDefault("RssFile") / 1024} shmem={status.GetValueOrDefault("RssShmem") / 1024} "
                + $"live={info.HeapSizeBytes >> 20} committed={info.TotalCommittedBytes >> 20} {Generations(info)} "
                + $"textures={gpu.Textures} targets={gpu.RenderTargets} buffers={gpu.Buffers} "
                + $"programs={gpu.Programs} threads={System.Diagnostics.Process.GetCurrentProcess().Threads.Count} "
                + $"{Mappings()} {HeapUse()} skia={SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed() >> 20} "
                + $"fonts={SkiaSharp.SKGraphics.GetFontCacheUsed() >> 20} {Recorded()} {Models()}"
        );
    }

    /// <summary>
    /// What the collector's heap holds in each generation after the last collection (the young, the old, large and
    /// pinned objects), the free space among them, and how many objects are pinned.
    /// </summary>
    private static string Generations(GCMemoryInfo info)
    {
        var sizes = string.Join(
            '/',
            info.GenerationInfo.ToArray().Select(generation => generation.SizeAfterBytes >> 20)
        );
        return string.Create(
            CultureInfo.InvariantCulture,
            $"generations={sizes} fragmented={info.FragmentedBytes >> 20} pinned={info.PinnedObjectsCount}"
        );
    }

    /// <summary>
    /// The resident megabytes of the C library's main heap, and of the anonymous blocks of a megabyte or more: all of
    /// them, and the largest few one by one (textures, the window's buffers and the collector's regions among them).
    /// </summary>
    private static string Mappings()
    {
        var (kind, heap, large, largeCount) = ("", 0L, 0L, 0);
        var blocks = new List<long>();
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (
                fields.Length >= 5
                && fields[0].Contains('-', StringComparison.Ordinal)
                && !line.StartsWith("Rss", StringComparison.Ordinal)
            )
            {
                var range = fields[0].Split('-');
                var size = Convert.ToInt64(range[1], 16) - Convert.ToInt64(range[0], 16);
                kind =
                    fields.Length > 5 ? (fields[5] == "[heap]" ? "heap" : "")
                    : size >= 1 << 20 ? "large"
                    : "";
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                var kb = long.Parse(fields[1], CultureInfo.InvariantCulture);
                if (kind == "heap")
                    heap += kb;
                else if (kind == "large")
                {
                    (large, largeCount) = (large + kb, largeCount + 1);
                    if (kb >= 1024)
                        blocks.Add(kb);
                }
            }
        }
        var largest = string.Join(
            ',',
            blocks.OrderDescending().Take(16).Select(kb => (kb / 1024.0).ToString("0.#", CultureInfo.InvariantCulture))
        );
        return string.Create(
            CultureInfo.InvariantCulture,
            $"heap={heap / 1024} large={large / 1024}/{largeCount} blocks={largest}"
        );
    }

    /// <summary>What the C library's heaps hold in use and free, in megabytes.</summary>
    private static string HeapUse()
    {
        var info = MallInfo2();
        return string.Create(
            CultureInfo.InvariantCulture,
            $"arena={(long)info.Arena >> 20} used={(long)info.Used >> 20} free={(long)info.Free >> 20} mapped={(long)info.Mapped >> 20}"
        );
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapInfo MallInfo2();

    [System.Runtime.InteropServices.StructLayout(System.Runtime.InteropServices.LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        public readonly nuint Arena,
            Ordblks,
            Smblks,
            Hblks,
            Mapped,
            Usmblks,
            Fsmblks,
            Used,
            Free,
            Keepcost;
    }

    /// <summary>How many SVG drawings the rasterizer keeps recorded, and their size by Skia's reckoning.</summary>
    private static string Recorded()
    {
        var rasterizer = Morvex.Engine.World.Current.Rasterizer;
        var field = rasterizer
            ?.GetType()
            .GetField("drawings", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic);
        if (field?.GetValue(rasterizer) is not System.Collections.IDictionary drawings)
            return "recorded=?";
        var (count, bytes) = (0, 0L);
        foreach (var value in drawings.Values)
        {
            if (value is Lazy<SkiaSharp.SKPicture> { IsValueCreated: true } lazy)
                (count, bytes) = (count + 1, bytes + lazy.Value.ApproximateBytesUsed);
        }
        return string.Create(CultureInfo.InvariantCulture, $"recorded={count}/{bytes >> 20}");
    }

    /// <summary>How many models the world keeps read, and their triangles in thousands.</summary>
    private static string Models()
    {
        var cache = typeof(Morvex.Engine.Model)
            .GetProperty("Cache", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)
            ?.GetValue(null);
        if (cache?.GetType().GetProperty("Held")?.GetValue(cache) is not IReadOnlyList<Morvex.Engine.Model> models)
            return "models=?";
        return string.Create(
            CultureInfo.InvariantCulture,
            $"models={models.Count}/{models.Sum(model => model.TriangleCount) / 1000}k"
        );
    }

    private static Dictionary<string, long> ReadStatus()
    {
        var figures = new Dictionary<string, long>();
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            var parts = line.Split(':', 2);
            if (parts.Length == 2 && parts[1].TrimEnd().EndsWith(" kB", StringComparison.Ordinal))
                figures[parts[0]] = long.Parse(parts[1].Trim()[..^3].Trim(), CultureInfo.InvariantCulture);
        }
        return figures;
    }
}
