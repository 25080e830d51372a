namespace Morvex.Engine;

/// <summary>A sprite from a file. It is rasterised for each size at which it is shown, and so is always sharp.</summary>
public sealed record Picture : Sprite
{
    private const float LargestSide = 4096;

    private static readonly Shape Fallback = Shape.Rounded(6) with
    {
        Fill = Color.Hex("#ff00ff55"),
        Edge = Color.Hex("#ff00ff"),
    };

    private readonly PictureFile? ownFile;

    internal Picture(string path, PictureFile? file = null) => (Path, ownFile) = (path, file);

    public string Path { get; }

    public override string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public override Vector2 Size => File?.Size ?? Vector2.One;

    /// <summary>The rim that keeps its size when the picture is stretched, in the picture's own units.</summary>
    public Padding Border { get; init; }

    internal bool IsSliced => Border != default;

    /// <summary>Null when the picture is missing.</summary>
    public PictureFile? File => ownFile ?? PictureLibrary.Current.Require(Path);

    /// <summary>The picture as a nine-slice, on which one of its own units is one canvas unit.</summary>
    public Picture Sliced(Padding border) => this with { Border = border };

    /// <summary>The largest size in whole pixels that has the picture's proportions and fits the room.</summary>
    internal Vector2 Fit(Vector2 room) => Vector2.Round(Size * Math.Min(room.X / Size.X, room.Y / Size.Y));

    /// <summary>The smallest size in whole pixels that has the picture's proportions and covers the room.</summary>
    internal Vector2 Cover(Vector2 room) => Vector2.Round(Size * Math.Max(room.X / Size.X, room.Y / Size.Y));

    /// <summary>All of the picture, drawn now at about the given size in pixels if it has not been.</summary>
    /// <param name="roughly">Accepts the next standard size, for a picture whose size keeps changing.</param>
    internal TextureRegion? Region(Atlas atlas, Vector2 pixels, bool roughly) =>
        File is { } file && DrawnSize(file, pixels, roughly) is var (width, height)
            ? atlas.Get(file, PictureCut.Whole(width, height))
            : null;

    internal override void Build(QuadMesh mesh, Vector2 min, Vector2 size) =>
        Build(mesh, min, size, new Rect(min, size));

    /// <summary>
    /// Adds the part of the picture, laid over the rectangle from <paramref name="min"/>, that lies within
    /// <paramref name="shown"/>. Only that part is drawn: a picture that covers its box draws nothing that it cuts away.
    /// </summary>
    internal void Build(QuadMesh mesh, Vector2 min, Vector2 size, Rect shown)
    {
        var visible = shown.Intersect(new Rect(min, size));
        if (visible.IsEmpty)
            return;

        if (File is not { } file)
            Fallback.Build(mesh, visible.Min, visible.Size);
        else if (IsSliced)
            BuildSlices(mesh, file, min, size);
        else
            BuildPart(mesh, file, new Rect(min, size), visible);
    }

    private static (int Width, int Height) DrawnSize(PictureFile file, Vector2 pixels, bool roughly)
    {
        var size = Vector2.Max(pixels, Vector2.One);
        if (roughly)
            size = new Vector2(QuadMesh.StepUp(size.X), QuadMesh.StepUp(size.Y));
        size = Vector2.Round(Vector2.Min(size, file.IsVector ? new Vector2(LargestSide) : file.Size));
        return ((int)size.X, (int)size.Y);
    }

    private static void BuildPart(QuadMesh mesh, PictureFile file, Rect whole, Rect visible)
    {
        var (width, height) = DrawnSize(file, whole.Size, mesh.IsChanging);

        // The mesh's y runs up, the picture's rows down.
        var from = new Vector2(visible.Min.X - whole.Min.X, whole.Max.Y - visible.Max.Y) / whole.Size;
        var to = new Vector2(visible.Max.X - whole.Min.X, whole.Max.Y - visible.Min.Y) / whole.Size;
        var region = mesh.Atlas.Show(
            file,
            PictureCut.Between(width, height, from, to),
            out var opacity,
            out var isFinal
        );
        mesh.IsProvisional |= !isFinal;
        if (region is { } drawn)
            mesh.Add(drawn, visible.Min, visible.Max, new Vector4(opacity));
        else if (opacity >= 1)
            Fallback.Build(mesh, visible.Min, visible.Size);
    }

    private void BuildSlices(QuadMesh mesh, PictureFile file, Vector2 min, Vector2 size)
    {
        var (width, height) = DrawnSize(file, Size * mesh.Scale, roughly: false);
        if (mesh.Atlas.Get(file, PictureCut.Whole(width, height)) is not { } region)
        {
            Fallback.Build(mesh, min, size);
            return;
        }

        var (low, high) = (new Vector2(Border.Left, Border.Bottom), new Vector2(Border.Right, Border.Top));
        var scale = Vector2.Min(new Vector2(mesh.Scale), size / (low + high));
        ReadOnlySpan<Vector2> cuts = [min, min + low * scale, min + size - high * scale, min + size];
        ReadOnlySpan<Vector2> points = [Vector2.Zero, low / Size, Vector2.One - high / Size, Vector2.One];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var slice = new TextureRegion(
                region.Texture,
                region.At(new(points[column].X, points[row].Y)),
                region.At(new(points[column + 1].X, points[row + 1].Y))
            );
            mesh.Add(slice, new(cuts[column].X, cuts[row].Y), new(cuts[column + 1].X, cuts[row + 1].Y), Vector4.One);
        }
    }
}
