/*
 * Identifies a picture by its first bytes and takes its size from the header without decoding any
 * pixels. Read picks one of three size readers; each returns zero when it finds no size, and Read
 * turns that into null, so every instance has a positive width and height.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.Xml;

namespace Morvex.Engine;

/// <summary>The undecoded bytes of a picture, and the size that its header states.</summary>
public sealed class PictureFile
{
    private PictureFile(string name, byte[] bytes, Vector2 size, bool isVector) =>
        (Name, Bytes, Size, IsVector) = (name, bytes, size, isVector);

    public string Name { get; }

    public byte[] Bytes { get; }

    public Vector2 Size { get; }

    /// <summary>True for SVG, false for PNG and JPEG.</summary>
    public bool IsVector { get; }

    internal static PictureFile? Read(string name, byte[] bytes)
    {
        // Whatever lacks a PNG or JPEG signature is tried as SVG; bytes that are not XML end up
        // with size zero.
        var (size, isVector) = bytes switch
        {
            [0x89, (byte)'P', (byte)'N', (byte)'G', ..] => (PngSize(bytes), false),
            [0xFF, 0xD8, ..] => (JpegSize(bytes), false),
            _ => (SvgSize(bytes), true),
        };
        return size is { X: > 0, Y: > 0 } ? new PictureFile(name, bytes, size, isVector) : null;
    }

    /// <summary>
    /// Width and height are big-endian at offsets 16 and 20, so 24 bytes are needed.
    /// </summary>
    private static Vector2 PngSize(ReadOnlySpan<byte> bytes) =>
        bytes.Length < 24
            ? Vector2.Zero
            : new(BinaryPrimitives.ReadInt32BigEndian(bytes[16..]), BinaryPrimitives.ReadInt32BigEndian(bytes[20..]));

    private static Vector2 JpegSize(ReadOnlySpan<byte> bytes)
    {
        // Starts after the two-byte signature and hops between segments. A stated length counts
        // its own two bytes but not the marker's: length 16 at offset 2 leads to 20.
        for (var at = 2; at + 9 <= bytes.Length; at += 2 + BinaryPrimitives.ReadUInt16BigEndian(bytes[(at + 2)..]))
        {
            // A frame header stores height before width.
            var startsFrame = bytes[at + 1] is >= 0xC0 and <= 0xC2;
            if (startsFrame)
                return new(
                    BinaryPrimitives.ReadUInt16BigEndian(bytes[(at + 7)..]),
                    BinaryPrimitives.ReadUInt16BigEndian(bytes[(at + 5)..])
                );
        }
        return Vector2.Zero;
    }

    private static Vector2 SvgSize(byte[] bytes)
    {
        try
        {
            // Ignoring a DOCTYPE matters, as the default setting throws on one.
            using var svg = XmlReader.Create(new MemoryStream(bytes), new() { DtdProcessing = DtdProcessing.Ignore });
            svg.MoveToContent();
            var stated = new Vector2(Number(svg["width"]), Number(svg["height"]));
            // "100%" or "24px" parses as 0, so viewBox "0 0 24 32" then gives 24 by 32.
            return
                stated is not { X: > 0, Y: > 0 }
                && svg["viewBox"]?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
                    is [_, _, var width, var height]
                ? new Vector2(Number(width), Number(height))
                : stated;
        }
        catch (XmlException)
        {
            return Vector2.Zero;
        }

        static float Number(string? text) =>
            float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;
    }
}
