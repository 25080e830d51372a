namespace Morvex.Engine;

/// <summary>
/// What of a picture to draw: the picture stretched to <see cref="Width"/> by <see cref="Height"/> pixels, of which
/// only the rectangle from column <see cref="Left"/> and row <see cref="Top"/> on, <see cref="PartWidth"/> by
/// <see cref="PartHeight"/>, is kept. A picture that covers its box is drawn so, without what the box cuts away.
/// </summary>
public readonly record struct PictureCut(int Width, int Height, int Left, int Top, int PartWidth, int PartHeight)
{
    /// <summary>All of the picture, at the given size.</summary>
    public static PictureCut Whole(int width, int height) => new(width, height, 0, 0, width, height);

    /// <summary>
    /// The part of a picture drawn at the given size that lies between two fractions of it, measured from its top
    /// left: at least one pixel, and never beyond the picture.
    /// </summary>
    public static PictureCut Between(int width, int height, Vector2 from, Vector2 to)
    {
        var (left, top) = (Pixel(from.X, width, width - 1), Pixel(from.Y, height, height - 1));
        var (right, bottom) = (Pixel(to.X, width, width), Pixel(to.Y, height, height));
        return new(width, height, left, top, Math.Max(1, right - left), Math.Max(1, bottom - top));

        static int Pixel(float fraction, int size, int most) => Math.Clamp((int)MathF.Round(fraction * size), 0, most);
    }

    /// <summary>
    /// The part in strips across its whole width, from its top: each <paramref name="rows"/> rows high, the last one
    /// as high as what is left.
    /// </summary>
    public IEnumerable<PictureCut> Bands(int rows)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        for (var row = 0; row < PartHeight; row += rows)
            yield return this with
            {
                Top = Top + row,
                PartHeight = Math.Min(rows, PartHeight - row),
            };
    }
}
