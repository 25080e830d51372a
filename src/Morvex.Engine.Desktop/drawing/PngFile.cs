/*
 * Encodes a bitmap as PNG wholly in memory before it touches the disk, so a failed encode throws
 * without leaving a folder or file behind.
 */
using SkiaSharp;

namespace Morvex.Engine.Desktop;

internal static class PngFile
{
    /// <summary>Writes the bitmap, making the file's folder when it is missing.</summary>
    public static void Write(string file, Bitmap bitmap)
    {
        // Skia reads the bytes as RGBA with colours already multiplied by alpha.
        var format = new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(format, bitmap.Pixels);
        using var pixels = image.PeekPixels();
        using var png =
            pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))
            ?? throw new IOException($"\"{file}\" could not be encoded.");
        new FileInfo(file).Directory?.Create();
        File.WriteAllBytes(file, png.AsSpan());
    }
}
