namespace Morvex.Engine;

/// <summary>
/// A figure's order to the host for one frame: which parts to render, seen how, into which texture. The texture is
/// finer than the screen, which is what smooths the figure's edges.
/// </summary>
public sealed class FigureShot
{
    private const int TextureStep = 64;

    private readonly List<MeshRenderer> parts = [];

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
        var (origin, scale) = (figure.Node.Position, figure.Node.WorldScale);
        float zoom = Screen.PixelsPerWorldUnit * Camera.Main.MagnificationAt(origin.Z);

        // Flat ancestors are often scaled in x and y alone, which must not flatten or deepen the figure.
        float depthZoom = scale.Z == 0 ? zoom : zoom * MathF.Abs(scale.Y / scale.Z);
        View =
            Matrix4x4.CreateTranslation(-origin)
            * Matrix4x4.CreateScale(zoom, zoom, -depthZoom)
            * Matrix4x4.CreateTranslation(new Vector3(Screen.WorldToScreen(Camera.Main.Project(origin)), 0));

        IsMirrored = scale.X * scale.Y * scale.Z < 0;
        (BottomFade, Flash, Greyscale) = (figure.BottomFade, figure.Flash, figure.Greyscale);

        parts.Clear();
        Collect(figure.Node);
        Measure();
    }

    /// <summary>Narrows the shot to whole pixels inside a clip, and readies a texture for it.</summary>
    /// <returns>Whether anything is left to see.</returns>
    internal bool Crop(Rect clip, float supersampling)
    {
        var visible = Bounds.Intersect(clip).Intersect(new Rect(Vector2.Zero, Screen.Size));
        if (!(visible.Width > 0 && visible.Height > 0))
            return false;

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

    private void Collect(Node node)
    {
        if (node.Get<MeshRenderer>() is { IsActiveAndEnabled: true, Materials.Count: > 0 } part)
            parts.Add(part);
        for (int i = 0; i < node.Children.Count; i++)
            Collect(node.Children[i]);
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
