using System.Runtime.InteropServices;

namespace Morvex.Engine.Desktop;

/// <summary>
/// Keeps the C library's heap from growing with a long session. Under software OpenGL every texture and render target
/// lives in process memory, and the allocator, once such a block has been freed, starts serving the next ones from its
/// heap, which then fragments and never shrinks: a long session grew by a couple of hundred megabytes that way. Blocks
/// of a megabyte or more are instead mapped on their own, and returned to the system when freed. And the software
/// renderer's many threads would each be given a heap of their own, every one keeping its freed memory to itself, so
/// they share two.
/// </summary>
internal static partial class NativeHeap
{
    private const int ArenaMax = -8;
    private const int MmapThreshold = -3;
    private const int LeastMappedBlock = 1 << 20;
    private const int Heaps = 2;

    /// <summary>Called once, before the window and its threads exist. Does nothing where the C library differs.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            if (Mallopt(MmapThreshold, LeastMappedBlock) == 0 || Mallopt(ArenaMax, Heaps) == 0)
                Log.Warning("The C library kept its own rules for its heap.");
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without the options has an allocator of its own kind; it is left as it is.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int option, int value);
}
