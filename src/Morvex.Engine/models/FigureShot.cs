namespace Morvex.Engine;

/// <summary>
/// A figure's order to the host for one frame: which parts to render, seen how, into which texture. The texture is
/// finer than the screen, which is what smooths the figure's edges.
/// </summary>
public sealed class FigureShot
{
    private const int TextureStep = 64;

    private readonly List<MeshRenderer> parts = [];
    private readonly List<bool> ownParts = [];
    private (Matrix4x4 Placement, Vector3 Zoom, Vector2 Anchor) aim;

    // Whether the last crop left the whole figure in the picture.
    private bool isWhole;

    /// <summary>The visible parts, in hierarchy order.</summary>
    public IReadOnlyList<MeshRenderer> Parts => parts;

    /// <summary>From the world to screen pixels, with z towards the viewer.</summary>
    public Matrix4x4 View { get; private set; }

    /// <summary>Whether a negative scale turns the triangles' winding round.</summary>
    public bool IsMirrored { get; private set; }

    /// <summary>The screen pixels to render.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>The depths that the parts span, in the units of <see cref="View"/>.</summary>
    public (float Far, float Near) Depth { get; private set; }

    public Texture Texture { get; private set; } = new(0, 0);

    /// <summary>The texels, from the texture's origin, that <see cref="Bounds"/> is rendered into.</summary>
    public (int Width, int Height) Viewport { get; private set; }

    public (float Gone, float Whole) BottomFade { get; private set; }

    public Color Flash { get; private set; }

    public float Greyscale { get; private set; }

    internal TextureRegion Region =>
        new(Texture, Vector2.Zero, new((float)Viewport.Width / Texture.Width, (float)Viewport.Height / Texture.Height));

    /// <summary>Takes the figure's present pose and works out where on the screen it falls.</summary>
    internal void Frame(Figure figure)
    {
        aim = Aim(figure);
        var (origin, zoom) = (figure.Node.Position, aim.Zoom);
        View =
            Matrix4x4.CreateTranslation(-origin)
            * Matrix4x4.CreateScale(zoom)
            * Matrix4x4.CreateTranslation(new Vector3(aim.Anchor, 0));

        var scale = figure.Node.WorldScale;
        IsMirrored = scale.X * scale.Y * scale.Z < 0;
        (BottomFade, Flash, Greyscale) = (figure.BottomFade, figure.Flash, figure.Greyscale);

        parts.Clear();
        ownParts.Clear();
        Collect(figure.Node, own: true);
        Measure();
    }

    /// <summary>
    /// Carries the last picture along with a figure that has only slid across the screen since, neither turned nor
    /// scaled nor brought nearer: rendered again, it would be the same picture in another place.
    /// </summary>
    /// <returns>Whether it could: the picture must also have held the whole figure.</returns>
    internal bool Slide(Figure figure)
    {
        var now = Aim(figure);
        if (!isWhole || now.Zoom != aim.Zoom || !AlikeButForPosition(now.Placement, aim.Placement))
            return false;

        Bounds = Bounds with { Min = Bounds.Min + now.Anchor - aim.Anchor };
        aim = now;
        return true;

        static bool AlikeButForPosition(in Matrix4x4 a, in Matrix4x4 b) =>
            (a.M11, a.M12, a.M13, a.M21, a.M22, a.M23, a.M31, a.M32, a.M33)
            == (b.M11, b.M12, b.M13, b.M21, b.M22, b.M23, b.M31, b.M32, b.M33);
    }

    /// <summary>Narrows the shot to whole pixels inside a clip, and readies a texture for it.</summary>
    /// <returns>Whether anything is left to see.</returns>
    internal bool Crop(Rect clip, float supersampling)
    {
        var room = clip.Intersect(new Rect(Vector2.Zero, Screen.Size));
        var visible = Bounds.Intersect(room);
        if (!(visible.Width > 0 && visible.Height > 0))
            return false;

        isWhole =
            Bounds.Min.X >= room.Min.X
            && Bounds.Min.Y >= room.Min.Y
            && Bounds.Max.X <= room.Max.X
            && Bounds.Max.Y <= room.Max.Y;

        Bounds = Rect.FromCorners(
            new(MathF.Floor(visible.Min.X), MathF.Floor(visible.Min.Y)),
            new(MathF.Ceiling(visible.Max.X), MathF.Ceiling(visible.Max.Y))
        );
        var (width, height) = Viewport = ((int)(Bounds.Width * supersampling), (int)(Bounds.Height * supersampling));
        if (!Suits(Texture.Width, width) || !Suits(Texture.Height, height))
            Texture = new Texture(RoundUp(width), RoundUp(height));
        return true;

        // The slack keeps a swaying figure from asking for a new texture every few frames. It is a quarter and a step
        // on each side, so at most some 1.6 times the texels: under software OpenGL each is the process's memory.
        static bool Suits(int have, int need) => have >= need && have <= need + need / 4 + TextureStep;
        static int RoundUp(int size) => (size / TextureStep + 1) * TextureStep;
    }

    /// <summary>
    /// How the figure stands in the world, how many pixels a unit of its width, height and depth makes on the screen,
    /// and where its origin falls there.
    /// </summary>
    private static (Matrix4x4 Placement, Vector3 Zoom, Vector2 Anchor) Aim(Figure figure)
    {
        var (origin, scale) = (figure.Node.Position, figure.Node.WorldScale);
        float zoom = Screen.PixelsPerWorldUnit * Camera.Main.MagnificationAt(origin.Z);

        // Flat ancestors are often scaled in x and y alone, which must not flatten or deepen the figure.
        float depthZoom = scale.Z == 0 ? zoom : zoom * MathF.Abs(scale.Y / scale.Z);
        return (
            figure.Node.WorldMatrix,
            new Vector3(zoom, zoom, -depthZoom),
            Screen.WorldToScreen(Camera.Main.Project(origin))
        );
    }

    /// <summary>
    /// Whether a part belongs to the figure's own model, rather than to one attached below it, such as a thing held in
    /// a hand. Only the own parts fade out at the bottom, since the heights at rest are the own model's.
    /// </summary>
    public bool IsOwnPart(int index) => ownParts[index];

    private void Collect(Node node, bool own)
    {
        if (node.Get<MeshRenderer>() is { IsActiveAndEnabled: true, Materials.Count: > 0 } part)
        {
            parts.Add(part);
            ownParts.Add(own);
        }
        for (int i = 0; i < node.Children.Count; i++)
        {
            var child = node.Children[i];
            Collect(child, own && child.Get<Figure>() is null);
        }
    }

    private void Measure()
    {
        var box = Box.Empty;
        foreach (var part in parts)
            box = box.Including(part.GetBounds(View));

        var (min, max) = (box.Min - Vector3.One, box.Max + Vector3.One);
        Bounds = box.IsEmpty ? default : Rect.FromCorners(min.AsVector2(), max.AsVector2());
        Depth = (min.Z, max.Z);
    }
}
