namespace Morvex.Engine;

/// <summary>
/// A view of the world. It looks along z at the canvas plane, z = 0, from its <see cref="Position"/>; at home it stands
/// at the distance at which its field of view just takes in the canvas. Depth makes figures larger or smaller; flat
/// things ignore it, and stay where the screen puts them wherever the camera goes. <see cref="Main"/> shows the world; a
/// scene with a <see cref="SceneCamera"/> is shown through that one's, in its viewport.
/// </summary>
public sealed class Camera
{
    private const float NearestDistance = 0.1f;

    // Where the camera stands, from its home; kept so, the home follows a change of the field of view.
    private Vector3 fromHome;

    /// <summary>The viewport of the whole screen.</summary>
    public static readonly Rect WholeScreen = new(0, 0, 1, 1);

    public static Camera Main => Singleton<Camera>.GetOrCreate(() => new Camera());

    /// <summary>
    /// Where on the screen the camera's picture goes, in fractions of the screen from its bottom left. What it shows
    /// is laid out for the whole screen and shrunk into this rectangle.
    /// </summary>
    public Rect Viewport { get; set; } = WholeScreen;

    /// <summary>Whether the picture fills less than the whole screen, or another part of it.</summary>
    internal bool IsPlaced => Viewport != WholeScreen;

    /// <summary>From the screen as the camera's scene is laid out to the screen's pixels.</summary>
    internal Matrix3x2 Placement =>
        Matrix3x2.CreateScale(Viewport.Size) * Matrix3x2.CreateTranslation(Viewport.Min * Screen.Size);

    /// <summary>A screen point where the scene is laid out; null outside the viewport.</summary>
    internal Vector2? Unplace(Vector2 point)
    {
        var area = new Rect(Viewport.Min * Screen.Size, Viewport.Size * Screen.Size);
        return area.Contains(point) ? (point - area.Min) / Viewport.Size : null;
    }

    /// <summary>A rectangle where the scene is laid out, as it falls on the screen.</summary>
    internal Rect Place(Rect rect) => new(Vector2.Transform(rect.Min, Placement), rect.Size * Viewport.Size);

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>From the camera at home to the canvas plane, in world units.</summary>
    public float Distance =>
        Canvas.ReferenceSize.Y / Canvas.UnitsPerWorldUnit / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>Where the camera stands at home: in front of the middle of the canvas, at <see cref="Distance"/>.</summary>
    public Vector3 Home => new(0, 0, -Distance);

    /// <summary>
    /// Where the camera stands, in world units; <see cref="Home"/> until it is moved. Moving it across moves what is
    /// seen in depth the other way, and moving it nearer makes that larger.
    /// </summary>
    public Vector3 Position
    {
        get => Home + fromHome;
        set => fromHome = value - Home;
    }

    /// <summary>How many times larger something looks at depth <paramref name="z"/> than in the canvas plane from home.</summary>
    public float MagnificationAt(float z) => Distance / Math.Max(z - Position.Z, NearestDistance);

    /// <summary>How far a node stands from the camera, in world units.</summary>
    public float DistanceTo(Node node) => Vector3.Distance(node.Position, Position);

    /// <summary>The point of the canvas plane that is seen in the same place as a point of the world.</summary>
    public Vector3 Project(Vector3 point) =>
        new((point.AsVector2() - Position.AsVector2()) * MagnificationAt(point.Z), 0);

    /// <summary>How far in front of the camera a point of the world lies, along its view.</summary>
    public float ScreenDepth(Vector3 point) => point.Z - Position.Z;

    /// <summary>The point of the world, <paramref name="screenDepth"/> in front of the camera, seen at a screen point.</summary>
    public Vector3 ScreenToWorld(Vector2 screenPoint, float screenDepth)
    {
        var seen = Screen.ScreenToWorld(screenPoint).AsVector2();
        var across = Position.AsVector2() + seen * screenDepth / Distance;
        return new Vector3(across, Position.Z + screenDepth);
    }

    /// <summary>
    /// How a node is seen: magnified as the outermost figure that holds it, and from where the camera stands across
    /// the view; what is flat, 1 times from the middle of the screen.
    /// </summary>
    internal (float Magnification, Vector2 Across) SeenFrom(Node node) =>
        DepthOf(node) is { } depth ? (MagnificationAt(depth), Position.AsVector2()) : (1, Vector2.Zero);

    /// <summary>The depth of the outermost figure that holds the node; null for what is flat.</summary>
    private static float? DepthOf(Node node)
    {
        float? depth = null;
        for (var holder = node; holder is not null; holder = holder.Parent)
        {
            if (holder.Get<Figure>() is not null)
                depth = holder.Position.Z;
        }
        return depth;
    }
}
