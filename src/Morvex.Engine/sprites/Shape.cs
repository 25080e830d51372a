namespace Morvex.Engine;

/// <summary>
/// A sprite that is described instead of loaded, and is crisp at any size:
/// <c>Shape.Rounded(16) with { Fill = Paint.Vertical(top, bottom), Edge = rim }</c>. Measures are in canvas units.
/// </summary>
public sealed record Shape : Sprite
{
    private Shape(ShapeOutline outline, float radius)
    {
        Outline = outline;
        Radius = radius;
    }

    public static Shape Rectangle { get; } = Rounded(0);

    /// <summary>A rectangle whose shorter sides are half circles.</summary>
    public static Shape Capsule { get; } = Rounded(float.PositiveInfinity);

    /// <summary>The largest circle that fits the rectangle.</summary>
    public static Shape Circle { get; } = new(ShapeOutline.Circle, float.PositiveInfinity);

    /// <summary>The largest regular hexagon that fits the rectangle, standing on a corner.</summary>
    public static Shape Hexagon { get; } = new(ShapeOutline.Hexagon, 3);

    /// <summary>A soft patch of light that fades out towards the sides. It has a fill and nothing else.</summary>
    public static Shape Spot { get; } = new(ShapeOutline.Spot, 0);

    /// <summary>The radius of the corners.</summary>
    public float Radius { get; init; }

    /// <summary>White unless set, so that the image's colour shows; null leaves the shape empty.</summary>
    public Paint? Fill { get; init; } = Color.White;

    /// <summary>A line along the inside of the outline.</summary>
    public Paint? Edge { get; init; }

    public float EdgeWidth { get; init; } = 2;

    /// <summary>Light around the outline, reaching beyond the rectangle.</summary>
    public Paint? Glow { get; init; }

    public float GlowSize { get; init; } = 20;

    /// <summary>A soft shadow under the shape, dropped by half its size.</summary>
    public Paint? Shadow { get; init; }

    public float ShadowSize { get; init; } = 20;

    public override string Name => Outline.ToString();

    public override Vector2 Size => Vector2.Zero;

    internal ShapeOutline Outline { get; }

    internal override float Overhang => Math.Max(Glow is null ? 0 : GlowSize, Shadow is null ? 0 : 1.5f * ShadowSize);

    public static Shape Rounded(float radius) => new(ShapeOutline.Box, radius);

    /// <summary>An empty white circle.</summary>
    public static Shape Ring(float thickness) => Circle.Outlined(thickness);

    /// <summary>Only the outline of this shape, in white.</summary>
    public Shape Outlined(float thickness) => this with { Fill = null, Edge = Color.White, EdgeWidth = thickness };

    internal override void Build(QuadMesh mesh, Vector2 min, Vector2 size)
    {
        var painter = new ShapePainter(this, mesh, min, size);
        if (Outline == ShapeOutline.Spot)
        {
            painter.AddSpot(Fill);
            return;
        }

        painter.Add(ShapeLayer.Shadow, Shadow, ShadowSize);
        painter.Add(Fill is null ? ShapeLayer.OutlineGlow : ShapeLayer.OuterGlow, Glow, GlowSize);
        painter.Add(ShapeLayer.Fill, Fill, 0);
        painter.Add(ShapeLayer.Edge, Edge, EdgeWidth);
    }
}
