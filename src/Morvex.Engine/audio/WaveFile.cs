using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Morvex.Engine;

/// <summary>Reads RIFF wave files that hold 16-bit PCM in one or two channels.</summary>
internal static class WaveFile
{
    /// <summary>A file longer than this, a few seconds of sound, is played from the disk rather than from memory.</summary>
    internal const int LongestHeld = 1 << 20;

    private const int ChunkHeaderSize = 8;
    private const int FormatChunkSize = 16;
    private const int PcmFormat = 1;

    // Where a long file's format and the start of its samples must be found.
    private const int HeaderRoom = 1 << 16;

    /// <exception cref="InvalidDataException">The bytes are not such a file.</exception>
    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        var (channels, sampleRate, start, length) = Layout(file, file.Length);
        var samples = MemoryMarshal.Cast<byte, short>(file.Slice(start, length));
        return new AudioClip(name, samples.ToArray(), channels, sampleRate);
    }

    /// <summary>Reads a file whole, or, when it is long, only its header, leaving its samples to be read as they play.</summary>
    /// <exception cref="InvalidDataException">The file is not such a file.</exception>
    public static AudioClip Open(string name, string path)
    {
        var file = File.OpenHandle(path);
        try
        {
            long length = RandomAccess.GetLength(file);
            if (length <= LongestHeld)
            {
                var whole = new byte[length];
                return Read(name, whole.AsSpan(0, ReadFrom(file, whole)));
            }

            var header = new byte[HeaderRoom];
            var (channels, sampleRate, start, size) = Layout(header.AsSpan(0, ReadFrom(file, header)), length);
            var samples = new StreamedSamples(name, file, start, size / sizeof(short));
            file = null;
            return new AudioClip(name, samples, channels, sampleRate);
        }
        finally
        {
            file?.Dispose();
        }
    }

    /// <summary>The channels, the rate, and where the samples lie, from the first bytes of a file of that length.</summary>
    private static (int Channels, int SampleRate, int Start, int Length) Layout(ReadOnlySpan<byte> head, long length)
    {
        if (head.Length < 12 || !head.StartsWith("RIFF"u8) || !head[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("Not a wave file.");

        var (at, size) = FindChunk(head, length, "fmt "u8);
        if (size < FormatChunkSize || at + FormatChunkSize > head.Length)
            throw new InvalidDataException("The format chunk is too short.");

        var format = head[at..];
        int encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        int bitsPerSample = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if (encoding != PcmFormat || bitsPerSample != 16 || channels is not (1 or 2) || sampleRate <= 0)
            throw new InvalidDataException("Only 16-bit PCM in one or two channels can be played.");

        var (start, data) = FindChunk(head, length, "data"u8);
        return (channels, sampleRate, start, data);
    }

    /// <summary>Where a chunk's contents start, and how long they are. Its header must lie within the bytes given.</summary>
    private static (int At, int Size) FindChunk(ReadOnlySpan<byte> head, long length, ReadOnlySpan<byte> id)
    {
        for (int at = 12; at + ChunkHeaderSize <= head.Length; )
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(head[(at + 4)..]);
            if (size < 0 || size > length - at - ChunkHeaderSize)
                break;
            if (head[at..].StartsWith(id))
                return (at + ChunkHeaderSize, size);

            // Chunks start on even offsets.
            long next = (long)at + ChunkHeaderSize + size + size % 2;
            if (next > head.Length)
                break;
            at = (int)next;
        }

        throw new InvalidDataException("A chunk is missing or cut short.");
    }

    private static int ReadFrom(Microsoft.Win32.SafeHandles.SafeFileHandle file, byte[] buffer)
    {
        int done = 0;
        for (int got; done < buffer.Length && (got = RandomAccess.Read(file, buffer.AsSpan(done), done)) > 0; )
            done += got;
        return done;
    }
}
