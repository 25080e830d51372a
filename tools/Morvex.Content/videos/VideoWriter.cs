using System.Buffers.Binary;

namespace Morvex.Content.Videos;

/// <summary>
/// Writes the game's video files: "MVID", then, little-endian, the width, height and frame rate (16 bits each), the
/// number of pictures and the length of the sound (32 bits each), then each picture's length (32 bits), then the
/// sound as a wave file, then the pictures in order, each a JPEG file.
/// </summary>
public static class VideoWriter
{
    public static byte[] Write(int width, int height, int rate, IEnumerable<byte[]> jpegs, byte[] wave)
    {
        var frames = jpegs.ToList();
        var header = new byte[18 + frames.Count * 4];
        "MVID"u8.CopyTo(header);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)width);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(6), (ushort)height);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(8), (ushort)rate);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(10), (uint)frames.Count);
        BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(14), (uint)wave.Length);
        foreach (var (index, frame) in frames.Index())
            BinaryPrimitives.WriteUInt32LittleEndian(header.AsSpan(18 + index * 4), (uint)frame.Length);
        return [.. header, .. wave, .. frames.SelectMany(frame => frame)];
    }
}
