namespace Morvex.Engine;

/// <summary>
/// The top left quarter of one layer of a shape, in white; mirrored and stretched, it draws the layer at any size.
/// All measures are in pixels.
/// </summary>
/// <param name="Half">Half the size of the smallest shape that has these corners.</param>
/// <param name="Spread">The width of the edge, or the reach of the glow or shadow.</param>
internal readonly record struct ShapeMask(
    ShapeOutline Outline,
    ShapeLayer Layer,
    Vector2 Half,
    float Radius,
    float Spread
)
{
    /// <summary>The room around the outline. One clear pixel keeps a turned shape's sides smooth.</summary>
    public float Margin => Layer is ShapeLayer.Fill or ShapeLayer.Edge ? 1 : MathF.Ceiling(Spread) + 1;

    public Vector2 Size => new(MathF.Ceiling(Half.X + Margin) + 1, MathF.Ceiling(Half.Y + Margin) + 1);

    public Bitmap Draw()
    {
        var (mask, middle) = (this, Half + new Vector2(Margin - 0.5f));
        return Bitmap.FromCoverage((int)Size.X, (int)Size.Y, (x, y) => mask.Coverage(middle - new Vector2(x, y)));
    }

    private float Coverage(Vector2 point)
    {
        if (Outline == ShapeOutline.Spot)
            return Fade((point / Half).Length());

        var distance = Distance(Vector2.Abs(point));
        return Layer switch
        {
            ShapeLayer.Fill => Inside(distance),
            ShapeLayer.Edge => Inside(distance) - Inside(distance + Spread),
            ShapeLayer.OuterGlow => Glow(distance / Spread) * (1 - Inside(distance + 1)),
            ShapeLayer.OutlineGlow => Glow(Math.Abs(distance) / Spread),
            _ => Fade(0.5f + 0.5f * distance / Spread),
        };
    }

    /// <summary>How far a point of the first quadrant lies outside the outline; negative within.</summary>
    private float Distance(Vector2 point)
    {
        if (Outline != ShapeOutline.Hexagon)
        {
            var beyond = point - Half + new Vector2(Radius);
            return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0) - Radius;
        }

        // Fold the slanted side onto the upright one, then measure to that side.
        var fold = new Vector2(-0.5f, MathF.Sqrt(3) / 2);
        point -= 2 * Math.Max(Vector2.Dot(fold, point), 0) * fold;
        var apothem = Half.X - Radius;
        var halfSide = apothem / MathF.Sqrt(3);
        point -= new Vector2(apothem, Math.Clamp(point.Y, -halfSide, halfSide));
        return MathF.CopySign(point.Length(), point.X) - Radius;
    }

    private static float Inside(float distance) => Math.Clamp(0.5f - distance, 0, 1);

    private static float Glow(float reach) => 0.7f * MathF.Pow(1 - Math.Clamp(reach, 0, 1), 2.4f);

    private static float Fade(float reach)
    {
        var rest = 1 - Math.Clamp(reach, 0, 1);
        return rest * rest * (3 - 2 * rest);
    }
}
