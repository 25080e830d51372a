using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Morvex.Engine;

/// <summary>Reads RIFF wave files that hold 16-bit PCM in one or two channels.</summary>
internal static class WaveFile
{
    private const int ChunkHeaderSize = 8;
    private const int FormatChunkSize = 16;
    private const int PcmFormat = 1;

    /// <exception cref="InvalidDataException">The bytes are not such a file.</exception>
    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("Not a wave file.");

        var format = FindChunk(file[12..], "fmt "u8);
        if (format.Length < FormatChunkSize)
            throw new InvalidDataException("The format chunk is too short.");

        int encoding = BinaryPrimitives.ReadUInt16LittleEndian(format);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
        int bitsPerSample = BinaryPrimitives.ReadUInt16LittleEndian(format[14..]);
        if (encoding != PcmFormat || bitsPerSample != 16 || channels is not (1 or 2) || sampleRate <= 0)
            throw new InvalidDataException("Only 16-bit PCM in one or two channels can be played.");

        var samples = MemoryMarshal.Cast<byte, short>(FindChunk(file[12..], "data"u8));
        return new AudioClip(name, samples.ToArray(), channels, sampleRate);
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> chunks, ReadOnlySpan<byte> id)
    {
        while (chunks.Length >= ChunkHeaderSize)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(chunks[4..]);
            if (size < 0 || size > chunks.Length - ChunkHeaderSize)
                break;
            if (chunks.StartsWith(id))
                return chunks.Slice(ChunkHeaderSize, size);

            // Chunks start on even offsets.
            chunks = chunks[Math.Min(chunks.Length, ChunkHeaderSize + size + size % 2)..];
        }

        throw new InvalidDataException("A chunk is missing or cut short.");
    }
}
