namespace Morvex.Engine;

/// <summary>
/// A plain colour or a gradient over a shape. Points run from (0, 0) at the shape's bottom left to (1, 1) at its top
/// right, and a gradient's colours are evenly spaced.
/// </summary>
public sealed class Paint
{
    private readonly Vector4[] colors;
    private readonly Vector2 origin;
    private readonly Vector2 extent;
    private readonly bool isRadial;

    private Paint(Color[] colors, Vector2 origin, Vector2 extent, bool isRadial = false)
    {
        ArgumentOutOfRangeException.ThrowIfZero(colors.Length);
        Colors = [.. colors];
        this.colors = [.. colors.Select(color => color.Premultiplied())];
        this.origin = origin;
        this.extent = extent;
        this.isRadial = isRadial;
        IsOpaque = colors.All(color => color.A >= 1);
    }

    internal bool IsOpaque { get; }

    /// <summary>The gradient's colours, in order, as they were given.</summary>
    public IReadOnlyList<Color> Colors { get; }

    public static implicit operator Paint(Color color) => Vertical(color);

    /// <summary>From the top down.</summary>
    public static Paint Vertical(params Color[] colors) => new(colors, Vector2.UnitY, -Vector2.UnitY);

    /// <summary>From left to right.</summary>
    public static Paint Horizontal(params Color[] colors) => new(colors, Vector2.Zero, Vector2.UnitX);

    /// <summary>From the middle out to the corners.</summary>
    public static Paint Radial(params Color[] colors) => Radial(new Vector2(0.5f), 0.7f, colors);

    public static Paint Radial(Vector2 center, float radius, params Color[] colors) =>
        new(colors, center, new Vector2(radius), isRadial: true);

    /// <summary>The same gradient in other colours: a radial paint keeps its centre and reach.</summary>
    public Paint Recolored(params Color[] colors) => new(colors, origin, extent, isRadial);

    public bool IsRadial => isRadial;

    /// <summary>Whether colours at the two ends of an axis are not enough to draw the paint along it.</summary>
    internal bool Bends(int axis) =>
        isRadial || (extent[axis] != 0 && (colors.Length > 2 || Math.Abs(extent[axis]) < 1));

    internal Vector4 At(Vector2 point)
    {
        if (colors.Length == 1)
            return colors[0];

        var along = isRadial
            ? Soften(((point - origin) / extent).Length())
            : Vector2.Dot(point - origin, extent) / extent.LengthSquared();
        var position = Math.Clamp(along, 0, 1) * (colors.Length - 1);
        var index = Math.Min((int)position, colors.Length - 2);
        return Vector4.Lerp(colors[index], colors[index + 1], position - index);
    }

    // A straight ramp would show a point at the centre and a ring at the rim.
    private static float Soften(float distance) => distance >= 1 ? 1 : distance * distance * (3 - 2 * distance);
}
