namespace Morvex.Engine;

/// <summary>
/// Lays the layers of a shape into a mesh. Each is a small white mask stretched like a nine-slice and coloured at its
/// vertices, so panels of every size and colour share a few masks and one plain shader.
/// </summary>
internal readonly struct ShapePainter
{
    private const float GradientCell = 28;
    private const int MostGradientCells = 28;
    private const int MostCuts = MostGradientCells + 4;
    private const float LargestCheapMask = 48;

    // Below this many pixels a run of quads of its own, which samples no texture, costs more than sampling would.
    private const float LeastUntexturedArea = 128 * 128;

    private readonly Shape shape;
    private readonly QuadMesh mesh;
    private readonly Vector2 min;
    private readonly Vector2 size;

    public ShapePainter(Shape shape, QuadMesh mesh, Vector2 min, Vector2 size)
    {
        this.shape = shape;
        this.mesh = mesh;
        this.size = Fit(shape.Outline, size);
        this.min = min + Vector2.Round((size - this.size) / 2);
    }

    /// <summary>
    /// A large spot is worked out for each pixel from how far it lies from the middle; a small one reads a mask, and
    /// so keeps to the batch of what is around it.
    /// </summary>
    public void AddSpot(Paint? paint)
    {
        if (paint is null || size.X < 1 || size.Y < 1)
            return;
        if (size.X * size.Y < LeastUntexturedArea)
        {
            Add(new ShapeMask(ShapeOutline.Spot, ShapeLayer.Fill, new Vector2(96), 0, 0), size / 2, min, paint, false);
            return;
        }

        var (origin, whole, half) = (min, size, size / 2);
        Span<float> xs = stackalloc float[MostCuts];
        Span<float> ys = stackalloc float[MostCuts];
        xs = Cut(xs, size.X, half.X, 0, paint.Bends(0));
        ys = Cut(ys, size.Y, half.Y, 0, paint.Bends(1));
        for (var row = 1; row < ys.Length; row++)
        for (var column = 1; column < xs.Length; column++)
        {
            var (low, high) = (new Vector2(xs[column - 1], ys[row - 1]), new Vector2(xs[column], ys[row]));
            if (high.X > low.X && high.Y > low.Y)
                mesh.Add(Texture.Spot, At(low), At(new(low.X, high.Y)), At(high), At(new(high.X, low.Y)));
        }

        MeshVertex At(Vector2 point) => new(origin + point, (point - half) / half, paint.At(point / whole));
    }

    public void Add(ShapeLayer layer, Paint? paint, float spreadInUnits)
    {
        if (paint is null || size.X < 1 || size.Y < 1 || (layer != ShapeLayer.Fill && spreadInUnits <= 0))
            return;

        var spread = layer == ShapeLayer.Fill ? 0 : Math.Max(1, spreadInUnits * mesh.Scale);
        var radius = Math.Min(MathF.Round(shape.Radius * mesh.Scale), Math.Min(size.X, size.Y) / 2);
        var inwards = MathF.Ceiling(layer == ShapeLayer.OuterGlow ? 1 : spread);
        var corner = size / 2;
        if (shape.Outline == ShapeOutline.Box)
            corner = Vector2.Min(corner, new Vector2(Math.Max(radius, inwards) + 1));

        // A large corner that changes on every frame borrows the mask of a nearby size.
        var zoom = mesh.IsChanging && corner.X > LargestCheapMask ? QuadMesh.StepUp(corner.X) / corner.X : 1;
        var half = new Vector2(Quarters(corner.X * zoom), Quarters(corner.Y * zoom));
        var mask = new ShapeMask(shape.Outline, layer, half, Quarters(radius * zoom), Quarters(spread * zoom));

        var isShadow = layer == ShapeLayer.Shadow;
        var hollow = layer != ShapeLayer.Fill && (!isShadow || shape.Fill is { IsOpaque: true });
        Add(mask, corner, isShadow ? min - new Vector2(0, MathF.Round(spread / 2)) : min, paint, hollow);
    }

    private void Add(ShapeMask mask, Vector2 corner, Vector2 origin, Paint paint, bool hollow)
    {
        var region = mesh.Atlas.Get(mask);
        var texelsPerPixel = mask.Half / corner;
        var margin = new Vector2(mask.Margin) / texelsPerPixel;
        Span<float> xs = stackalloc float[MostCuts];
        Span<float> ys = stackalloc float[MostCuts];
        xs = Cut(xs, size.X, corner.X, margin.X, paint.Bends(0));
        ys = Cut(ys, size.Y, corner.Y, margin.Y, paint.Bends(1));

        // Within its corners a layer is plain white: a large inside is drawn first, on its own and untextured.
        var whole = size;
        var inside = Vector2.Max(size - 2 * corner, Vector2.Zero);
        var untextured = !hollow && inside.X * inside.Y >= LeastUntexturedArea;
        for (var pass = untextured ? 0 : 1; pass < 2; pass++)
        for (var row = 1; row < ys.Length; row++)
        for (var column = 1; column < xs.Length; column++)
        {
            var (low, high) = (new Vector2(xs[column - 1], ys[row - 1]), new Vector2(xs[column], ys[row]));
            var inset = Inset((low + high) / 2);
            var isInside = inset.X > corner.X && inset.Y > corner.Y;
            var inPass =
                !isInside ? 1
                : hollow ? -1
                : untextured ? 0
                : 1;
            if (high.X <= low.X || high.Y <= low.Y || inPass != pass)
                continue;
            var texture = pass == 0 ? Texture.None : region.Texture;
            mesh.Add(texture, At(low), At(new(low.X, high.Y)), At(high), At(new(high.X, low.Y)));
        }

        Vector2 Inset(Vector2 point) => Vector2.Min(point, whole - point);

        MeshVertex At(Vector2 point)
        {
            var texel = (Vector2.Min(Inset(point), corner) + margin) * texelsPerPixel / mask.Size;
            return new MeshVertex(origin + point, region.At(new(texel.X, 1 - texel.Y)), paint.At(point / whole));
        }
    }

    /// <summary>Where one axis is divided: at the corners, and in even steps under a gradient that bends.</summary>
    private static Span<float> Cut(Span<float> cuts, float length, float corner, float margin, bool finely)
    {
        (cuts[0], cuts[1], cuts[2], cuts[3]) = (-margin, corner, length - corner, length + margin);
        var cells = finely ? Math.Clamp((int)(length / GradientCell) & ~1, 6, MostGradientCells) : 1;
        for (var index = 1; index < cells; index++)
            cuts[3 + index] = length * index / cells;
        cuts = cuts[..(3 + cells)];
        cuts.Sort();
        return cuts;
    }

    private static Vector2 Fit(ShapeOutline outline, Vector2 size)
    {
        const float HexagonWidth = 0.8660254f;
        if (outline != ShapeOutline.Hexagon)
            return outline == ShapeOutline.Circle ? new Vector2(Math.Min(size.X, size.Y)) : size;

        var width = MathF.Round(Math.Min(size.X, size.Y * HexagonWidth));
        return new Vector2(width, MathF.Round(width / HexagonWidth));
    }

    private static float Quarters(float value) => MathF.Round(value * 4) / 4;
}
