namespace Morvex.Engine;

/// <summary>
/// Something flat that fills its node's rectangle. Its quads are built for the pixels it covers, kept until it changes,
/// and snapped to the pixel grid while it rests.
/// </summary>
public abstract class Graphic : Component, IDrawable, IHitTarget
{
    private QuadMesh? mesh;
    private bool isMeshStale;
    private (long Frame, Matrix3x2 Matrix, Rect Rect, float Scale) lastDrawn = (long.MinValue, default, default, 0);

    private protected Graphic(bool raycastTarget) => RaycastTarget = raycastTarget;

    public virtual Color Color { get; set; } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>From 0, full colour, to 1, grey.</summary>
    public float Greyscale { get; set; }

    public BlendMode Blend { get; set; }

    /// <summary>Whether the rectangle catches the pointer, however transparent: true for images, false for labels.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>What the quads' own colours are multiplied by.</summary>
    private protected virtual Color Tint => Color;

    /// <summary>Whether both sides are snapped, so that no seam opens between this and a neighbour.</summary>
    private protected virtual bool Abuts => false;

    /// <summary>The part of the node's own space that may be drawn on.</summary>
    private protected abstract Rect Reach { get; }

    public bool Contains(Vector2 screenPoint) => RaycastTarget && Node.Rect.Contains(Screen.ToLocal(Node, screenPoint));

    public void Draw(DrawList list)
    {
        if (Color.A <= 0 || Screen.RectOf(Node, Reach).Intersect(list.Clip.Bounds).IsEmpty)
            return;

        var (matrix, rect) = (Screen.MatrixOf(Node), Node.Rect);
        var scale = Math.Max(
            new Vector2(matrix.M11, matrix.M12).Length(),
            new Vector2(matrix.M21, matrix.M22).Length()
        );
        var wasDrawn = lastDrawn.Frame == Time.Frame - 1;
        var isChanging = wasDrawn && !(IsClose(lastDrawn.Scale, scale) && IsClose(lastDrawn.Rect.Size, rect.Size));
        var isMoving = wasDrawn && (lastDrawn.Matrix != matrix || lastDrawn.Rect != rect);
        var wantedScale = wasDrawn && !IsClose(lastDrawn.Scale, scale) ? ScaleWhileZooming(scale) : scale;
        lastDrawn = (Time.Frame, matrix, rect, scale);

        var quads = MeshFor(list.Atlas, rect.Size, wantedScale, isChanging);
        var toScreen = Matrix3x2.CreateScale(1 / quads.Scale) * Matrix3x2.CreateTranslation(rect.Min) * matrix;
        if (!isMoving && matrix is { M12: 0, M21: 0 })
            Snap(ref toScreen, quads);
        list.Add(quads, toScreen, Tint, Greyscale, Blend);
    }

    private protected abstract void Build(QuadMesh quads);

    private protected void InvalidateMesh() => isMeshStale = true;

    /// <summary>Sets a property that the quads depend on.</summary>
    private protected void SetMeshProperty<T>(ref T property, T value)
    {
        isMeshStale |= !EqualityComparer<T>.Default.Equals(property, value);
        property = value;
    }

    private static bool IsClose(float a, float b) => Math.Abs(a - b) <= 1e-4f * Math.Abs(b);

    private static bool IsClose(Vector2 a, Vector2 b) => IsClose(a.X, b.X) && IsClose(a.Y, b.Y);

    /// <summary>Keeps the present quads while they are sharp enough, as rasterising on every frame would be wasteful.</summary>
    private float ScaleWhileZooming(float scale) =>
        mesh is not null && mesh.Scale > 0.85f * scale && mesh.Scale < 2 * scale
            ? mesh.Scale
            : Screen.ScaleFactor * QuadMesh.StepUp(Math.Max(0.5f, scale / Screen.ScaleFactor));

    private QuadMesh MeshFor(Atlas atlas, Vector2 size, float scale, bool isChanging)
    {
        if (mesh is null || mesh.IsOutdated)
            (mesh, isMeshStale) = (new QuadMesh(atlas), true);

        if (
            isMeshStale
            || mesh.IsProvisional
            || !IsClose(mesh.Units, size)
            || !IsClose(mesh.Scale, scale)
            || (mesh.IsChanging && !isChanging)
        )
        {
            mesh.Restart(size, scale, isChanging);
            Build(mesh);
            isMeshStale = false;
        }
        return mesh;
    }

    private void Snap(ref Matrix3x2 toScreen, QuadMesh quads)
    {
        var far = Vector2.Round(Vector2.Transform(quads.Units * quads.Scale, toScreen));
        toScreen.Translation = Vector2.Round(toScreen.Translation);
        if (!Abuts)
            return;

        var stretch = (far - toScreen.Translation) / quads.Size;
        toScreen.M11 = quads.Size.X > 8 ? stretch.X : toScreen.M11;
        toScreen.M22 = quads.Size.Y > 8 ? stretch.Y : toScreen.M22;
    }
}
