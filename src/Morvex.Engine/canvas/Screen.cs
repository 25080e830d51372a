namespace Morvex.Engine;

/// <summary>
/// The picture in the window. Screen points are pixels from its bottom left. It looks straight at the world's x-y plane,
/// with the origin in its middle.
/// </summary>
public static class Screen
{
    public static Vector2 Size => Display.Size;

    public static float Width => Size.X;

    public static float Height => Size.Y;

    public static Rect Rect => new(Vector2.Zero, Size);

    public static float Dpi => Display.Dpi;

    /// <summary>Pixels to a canvas unit: the most at which the whole reference size fits.</summary>
    public static float ScaleFactor => Math.Min(Width / Display.ReferenceSize.X, Height / Display.ReferenceSize.Y);

    public static float PixelsPerWorldUnit => ScaleFactor * Canvas.UnitsPerWorldUnit;

    private static Display Display => World.Current.Display;

    public static Vector2 WorldToScreen(Vector3 point) => point.AsVector2() * PixelsPerWorldUnit + Size / 2;

    public static Vector3 ScreenToWorld(Vector2 point) => new((point - Size / 2) / PixelsPerWorldUnit, 0);

    /// <summary>From a node's own plane to the screen.</summary>
    public static Matrix3x2 MatrixOf(Node node)
    {
        var (world, scale) = (node.WorldMatrix, PixelsPerWorldUnit);
        var origin = world.Translation.AsVector2() * scale + Size / 2;
        return new Matrix3x2(
            world.M11 * scale,
            world.M12 * scale,
            world.M21 * scale,
            world.M22 * scale,
            origin.X,
            origin.Y
        );
    }

    /// <summary>The smallest upright rectangle of the screen that holds the node's.</summary>
    public static Rect RectOf(Node node) => RectOf(node, node.Rect);

    /// <summary>The smallest upright rectangle of the screen that holds a rectangle of the node's own space.</summary>
    public static Rect RectOf(Node node, Rect local)
    {
        var world = local.Transform(node.WorldMatrix);
        return new Rect(WorldToScreen(new Vector3(world.Min, 0)), world.Size * PixelsPerWorldUnit);
    }

    /// <summary>A screen point in a node's own space; not a number while the node is scaled to nothing.</summary>
    public static Vector2 ToLocal(Node node, Vector2 point) =>
        Matrix3x2.Invert(MatrixOf(node), out var inverse) ? Vector2.Transform(point, inverse) : Vector2.NaN;

    /// <summary>Writes the next drawn frame to a PNG file. A host that draws nothing writes nothing.</summary>
    public static void Capture(string file, bool transparent = false) =>
        Display.Captures.Enqueue(new(file, transparent));
}
