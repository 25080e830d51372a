namespace Morvex.Engine;

/// <summary>
/// Where a node's rectangle sits in its parent's. Anchors and pivot are fractions of a rectangle, from (0, 0) at the
/// bottom left to (1, 1) at the top right.
/// </summary>
/// <example><c>Place.TopRight(96, 96).Inset(24, 16)</c> is a square 24 from the right edge and 16 from the top.</example>
public readonly record struct Place(
    Vector2 AnchorMin,
    Vector2 AnchorMax,
    Vector2 Pivot,
    Vector2 Position,
    Vector2 SizeDelta
)
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>A point in the middle of the parent: the place of things that have no rectangle.</summary>
    public static Place Point => Center(0, 0);

    public static Place Fill(float margin = 0) => Fill(margin, margin, margin, margin);

    public static Place Fill(float horizontal, float vertical) => Fill(horizontal, vertical, horizontal, vertical);

    public static Place Fill(float left, float top, float right, float bottom) =>
        Fraction(0, 0, 1, 1).Shrink(left, top, right, bottom);

    /// <summary>A share of the parent, from its bottom left corner to its top right.</summary>
    public static Place Fraction(float left, float bottom, float right, float top) =>
        new(new Vector2(left, bottom), new Vector2(right, top), Middle, Vector2.Zero, Vector2.Zero);

    /// <summary>A fixed size whose anchor and pivot are both at the given fractions.</summary>
    public static Place Anchored(float x, float y, float width, float height) =>
        new(new Vector2(x, y), new Vector2(x, y), new Vector2(x, y), Vector2.Zero, new Vector2(width, height));

    public static Place Center(float width, float height) => Anchored(0.5f, 0.5f, width, height);

    /// <summary>A size for a child of a row or column, which decides the position. A zero is sized by the content.</summary>
    public static Place Sized(float width, float height) => Center(width, height);

    public static Place Left(float width, float height) => Anchored(0, 0.5f, width, height);

    public static Place Right(float width, float height) => Anchored(1, 0.5f, width, height);

    public static Place Top(float width, float height) => Anchored(0.5f, 1, width, height);

    public static Place Bottom(float width, float height) => Anchored(0.5f, 0, width, height);

    public static Place TopLeft(float width, float height) => Anchored(0, 1, width, height);

    public static Place TopRight(float width, float height) => Anchored(1, 1, width, height);

    public static Place BottomLeft(float width, float height) => Anchored(0, 0, width, height);

    public static Place BottomRight(float width, float height) => Anchored(1, 0, width, height);

    /// <summary>The parent's whole width, along its top edge.</summary>
    public static Place TopBand(float height) => Top(0, height).Widened();

    public static Place MiddleBand(float height) => Center(0, height).Widened();

    public static Place BottomBand(float height) => Bottom(0, height).Widened();

    /// <summary>The parent's whole height, along its left edge.</summary>
    public static Place LeftBand(float width) => Left(width, 0).Heightened();

    public static Place CenterBand(float width) => Center(width, 0).Heightened();

    public static Place RightBand(float width) => Right(width, 0).Heightened();

    /// <summary>Moved to the right and up.</summary>
    public Place At(float x, float y) => this with { Position = Position + new Vector2(x, y) };

    /// <summary>Moved away from the edges it is anchored to; along a centred axis, to the right or up.</summary>
    public Place Inset(float x, float y) => At(AnchorMin.X == 1 ? -x : x, AnchorMin.Y == 1 ? -y : y);

    /// <summary>With each edge pulled in.</summary>
    public Place Shrink(float left, float top, float right, float bottom)
    {
        var loss = new Vector2(left + right, top + bottom);
        return this with
        {
            SizeDelta = SizeDelta - loss,
            Position = Position + new Vector2(left, bottom) - loss * Pivot,
        };
    }

    /// <summary>The same rectangle, scaling and turning about another point.</summary>
    public Place WithPivot(float x, float y)
    {
        var pivot = new Vector2(x, y);
        return this with { Pivot = pivot, Position = Position + (pivot - Pivot) * SizeDelta };
    }

    private Place Widened() => this with { AnchorMin = AnchorMin with { X = 0 }, AnchorMax = AnchorMax with { X = 1 } };

    private Place Heightened() =>
        this with
        {
            AnchorMin = AnchorMin with { Y = 0 },
            AnchorMax = AnchorMax with { Y = 1 },
        };
}
