namespace Morvex.Engine;

/// <summary>Pixels in memory: RGBA bytes with premultiplied alpha, top row first.</summary>
public sealed record Bitmap(int Width, int Height, byte[] Pixels)
{
    public Bitmap(int width, int height)
        : this(width, height, new byte[width * height * 4]) { }

    /// <summary>A white bitmap whose opacity, from 0 to 1, is given for each column and row.</summary>
    public static Bitmap FromCoverage(int width, int height, Func<int, int, float> coverage)
    {
        var bitmap = new Bitmap(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            bitmap.Pixels.AsSpan((y * width + x) * 4, 4).Fill((byte)(Math.Clamp(coverage(x, y), 0, 1) * 255 + 0.5f));
        return bitmap;
    }

    /// <summary>A copy one pixel larger on every side, its border repeated, so that filtering reads no neighbour.</summary>
    internal Bitmap Extruded()
    {
        var result = new Bitmap(Width + 2, Height + 2);
        for (var y = 0; y < result.Height; y++)
        {
            var from = Pixels.AsSpan(Math.Clamp(y - 1, 0, Height - 1) * Width * 4, Width * 4);
            var to = result.Pixels.AsSpan(y * result.Width * 4, result.Width * 4);
            from[..4].CopyTo(to);
            from.CopyTo(to[4..]);
            from[^4..].CopyTo(to[^4..]);
        }
        return result;
    }
}
