using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Morvex.Engine.Desktop;

/// <summary>
/// Keeps the C library's heap from growing with a long session. Under software OpenGL every texture and render target
/// lives in process memory, and the allocator, once such a block has been freed, starts serving the next ones from its
/// heap, which then fragments and never shrinks: a long session grew by a couple of hundred megabytes that way. Blocks
/// of a megabyte or more are instead mapped on their own, and returned to the system when freed. And the software
/// renderer's many threads would each be given a heap of their own, every one keeping its freed memory to itself, so
/// they share two. What lies free inside the heaps is handed back to the system from time to time.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMax = -8;
    private const int MmapThreshold = -3;
    private const int LeastMappedBlock = 1 << 20;
    private const int Heaps = 2;

    private static readonly TimeSpan HandBackEvery = TimeSpan.FromSeconds(5);

    private static bool canHandBack;
    private static long lastHandedBack;

    /// <summary>Called once, before the window and its threads exist. Does nothing where the C library differs.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            if (Mallopt(MmapThreshold, LeastMappedBlock) == 0 || Mallopt(ArenaMax, Heaps) == 0)
                Log.Warning("The C library kept its own rules for its heap.");
            else
                canHandBack = true;
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without the options has an allocator of its own kind; it is left as it is.
        }
    }

    /// <summary>
    /// Gives the system back the pages that lie free inside the heap, when much has just been let go and otherwise
    /// every few seconds. The allocator returns only what is free at the heap's end, so what a burst of work took, such
    /// as a new screen's shaders compiled and pictures drawn, would stay resident for the rest of the session: freed,
    /// but counted, under whatever comes next. Handing it back takes about a millisecond.
    /// </summary>
    /// <param name="hasLetGoOfMuch">Whether the frame has just freed a large part of what it held.</param>
    public static void AfterFrame(bool hasLetGoOfMuch)
    {
        if (!canHandBack || !hasLetGoOfMuch && Stopwatch.GetElapsedTime(lastHandedBack) < HandBackEvery)
            return;

        lastHandedBack = Stopwatch.GetTimestamp();
        try
        {
            MallocTrim(0);
        }
        catch (EntryPointNotFoundException)
        {
            canHandBack = false;
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint keep);
}
