namespace Morvex.Engine;

/// <summary>
/// Fills its node with a blurred copy of what lies behind. Keep what is behind active: while a frozen backdrop covers
/// the screen, none of it is drawn.
/// </summary>
public sealed class Backdrop : Component, IDrawable
{
    private Texture? snapshot;

    /// <summary>In canvas units.</summary>
    public float Radius { get; set; } = 24;

    public Color Color { get; set; } = Color.White;

    /// <summary>Blurs every frame anew. Otherwise the copy is taken when the backdrop appears, and then frozen.</summary>
    public bool IsLive { get; set; }

    private bool IsFrozen =>
        !IsLive && snapshot is { Handle: not 0 } && new Vector2(snapshot.Width, snapshot.Height) == Screen.Size;

    /// <summary>Takes the frozen copy again.</summary>
    public void Retake() => snapshot = null;

    public void Draw(DrawList list)
    {
        var mustBlur = !IsFrozen;
        if (snapshot is null || new Vector2(snapshot.Width, snapshot.Height) != Screen.Size)
            snapshot = new Texture((int)Screen.Width, (int)Screen.Height);
        if (mustBlur)
            list.Blur(snapshot, Radius * Screen.ScaleFactor);

        var area = Screen.RectOf(Node);
        var (min, max) = (area.Min, area.Max);
        var region = new TextureRegion(snapshot, min / Screen.Size, max / Screen.Size);
        list.Quad(region, min, new(min.X, max.Y), max, new(max.X, min.Y), Color);
    }

    internal bool HidesAll(in PaintState state) =>
        IsFrozen
        && state.Alpha * Color.A >= 1
        && Vector2.GreaterThanAll(Screen.RectOf(Node).Intersect(state.Clip.Bounds).Size, Screen.Size - Vector2.One);

    protected override void OnDeactivate() => Retake();
}
