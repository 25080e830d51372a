using System.Runtime.InteropServices;

namespace Morvex.Engine;

/// <summary>
/// Pixels in memory: RGBA bytes with premultiplied alpha, top row first. They lie outside the collector's heap and go
/// back to the system when the bitmap is disposed: a picture on its way to the GPU can be many megabytes, garbage the
/// moment it is uploaded, which in the collector's heap would stay until its next full collection.
/// </summary>
public sealed unsafe class Bitmap : IDisposable
{
    private byte* pixels;

    /// <summary>A clear bitmap.</summary>
    public Bitmap(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Length = checked(width * height * 4);
        (Width, Height) = (width, height);
        pixels = (byte*)NativeMemory.AllocZeroed((nuint)Length);
    }

    ~Bitmap() => NativeMemory.Free(pixels);

    public int Width { get; }

    public int Height { get; }

    /// <summary>The pixels' bytes, four to a pixel.</summary>
    public int Length { get; }

    /// <summary>The pixels, until the bitmap is disposed.</summary>
    public Span<byte> Pixels
    {
        get
        {
            ObjectDisposedException.ThrowIf(pixels is null, this);
            return new Span<byte>(pixels, Length);
        }
    }

    /// <summary>A white bitmap whose opacity, from 0 to 1, is given for each column and row.</summary>
    public static Bitmap FromCoverage(int width, int height, Func<int, int, float> coverage)
    {
        var bitmap = new Bitmap(width, height);
        var pixels = bitmap.Pixels;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            pixels.Slice((y * width + x) * 4, 4).Fill((byte)(Math.Clamp(coverage(x, y), 0, 1) * 255 + 0.5f));
        return bitmap;
    }

    public void Dispose()
    {
        NativeMemory.Free(pixels);
        pixels = null;
        GC.SuppressFinalize(this);
    }

    /// <summary>A copy one pixel larger on every side, its border repeated, so that filtering reads no neighbour.</summary>
    internal Bitmap Extruded()
    {
        var result = new Bitmap(Width + 2, Height + 2);
        var source = Pixels;
        var target = result.Pixels;
        for (var y = 0; y < result.Height; y++)
        {
            var from = source.Slice(Math.Clamp(y - 1, 0, Height - 1) * Width * 4, Width * 4);
            var to = target.Slice(y * result.Width * 4, result.Width * 4);
            from[..4].CopyTo(to);
            from.CopyTo(to[4..]);
            from[^4..].CopyTo(to[^4..]);
        }
        return result;
    }
}
