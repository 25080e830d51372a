using System.Buffers.Binary;

namespace Morvex.Engine;

/// <summary>
/// The contents of a video file: its pictures, each a JPEG file, and a wave file of its sound. The file begins with
/// "MVID", then, little-endian, the width, height and frame rate (16 bits each), the number of pictures and the length
/// of the sound (32 bits each), then each picture's length (32 bits), then the sound, then the pictures in order.
/// </summary>
internal sealed class VideoFile
{
    private const int HeaderSize = 18;

    private VideoFile(int width, int height, int frameRate, PictureFile[] frames, AudioClip? sound) =>
        (Width, Height, FrameRate, Frames, Sound) = (width, height, frameRate, frames, sound);

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pictures a second.</summary>
    public int FrameRate { get; }

    public IReadOnlyList<PictureFile> Frames { get; }

    /// <summary>Null for a silent video.</summary>
    public AudioClip? Sound { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames.Count / FrameRate;

    /// <exception cref="InvalidDataException">The bytes are not such a file.</exception>
    public static VideoFile Read(string name, byte[] file)
    {
        var bytes = file.AsSpan();
        if (bytes.Length < HeaderSize || !bytes.StartsWith("MVID"u8))
            throw new InvalidDataException("Not a video file.");

        int width = BinaryPrimitives.ReadUInt16LittleEndian(bytes[4..]);
        int height = BinaryPrimitives.ReadUInt16LittleEndian(bytes[6..]);
        int frameRate = BinaryPrimitives.ReadUInt16LittleEndian(bytes[8..]);
        long count = BinaryPrimitives.ReadUInt32LittleEndian(bytes[10..]);
        long soundLength = BinaryPrimitives.ReadUInt32LittleEndian(bytes[14..]);
        if (width == 0 || height == 0 || frameRate == 0 || count == 0)
            throw new InvalidDataException("The video has no pictures.");
        if (HeaderSize + count * 4 + soundLength > bytes.Length)
            throw new InvalidDataException("The video is cut short.");

        long at = HeaderSize + count * 4 + soundLength;
        var frames = new PictureFile[count];
        for (var index = 0; index < count; index++)
        {
            long length = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(HeaderSize + index * 4)..]);
            if (at + length > bytes.Length)
                throw new InvalidDataException("The video is cut short.");
            var picture = bytes.Slice((int)at, (int)length);
            frames[index] =
                picture is [0xFF, 0xD8, ..] && PictureFile.Read($"{name} {index}", picture.ToArray()) is { } read
                    ? read
                    : throw new InvalidDataException($"Picture {index} is not a JPEG file.");
            at += length;
        }

        var sound =
            soundLength == 0 ? null : WaveFile.Read(name, bytes.Slice(HeaderSize + (int)count * 4, (int)soundLength));
        return new VideoFile(width, height, frameRate, frames, sound);
    }
}
