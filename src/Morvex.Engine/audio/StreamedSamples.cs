using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Morvex.Engine;

/// <summary>
/// The samples of a long sound, read from its file a block at a time as they are played, so that a piece of music
/// holds a few blocks in memory rather than all of its minutes. Only the mixer reads them, under its lock.
/// </summary>
internal sealed class StreamedSamples(string name, SafeFileHandle file, long start, int count)
{
    private const int BlockLength = 16_384;
    private const int BlocksKept = 4;

    private readonly short[][] blocks = [.. Enumerable.Range(0, BlocksKept).Select(_ => new short[BlockLength])];
    private readonly int[] held = [.. Enumerable.Repeat(-1, BlocksKept)];
    private int last;
    private int nextToReplace;
    private bool failed;

    public int Count => count;

    public short this[int sample]
    {
        get
        {
            int block = sample / BlockLength;
            if (held[last] != block)
                last = Find(block);
            return blocks[last][sample - block * BlockLength];
        }
    }

    private int Find(int block)
    {
        int slot = Array.IndexOf(held, block);
        if (slot >= 0)
            return slot;

        // Voices play forwards, so the block read longest ago is the one least likely to be needed again.
        slot = nextToReplace;
        nextToReplace = (nextToReplace + 1) % BlocksKept;
        Read(block, blocks[slot]);
        held[slot] = block;
        return slot;
    }

    private void Read(int block, short[] into)
    {
        var bytes = MemoryMarshal.AsBytes(into.AsSpan(0, Math.Min(BlockLength, count - block * BlockLength)));
        into.AsSpan().Clear();
        try
        {
            for (int done = 0, got; done < bytes.Length; done += got)
            {
                got = RandomAccess.Read(file, bytes[done..], start + (long)block * BlockLength * sizeof(short) + done);
                if (got == 0)
                    throw new EndOfStreamException("The file ends before its samples do.");
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // What cannot be read is silence; saying so once is enough.
            if (!failed)
                Log.Warning($"The sound \"{name}\" could not be read as it played: {error.Message}");
            failed = true;
        }
    }
}
