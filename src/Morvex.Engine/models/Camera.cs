namespace Morvex.Engine;

/// <summary>
/// A view of the world. It looks along z at the canvas plane, z = 0, from the distance at which its field of view just
/// takes in the canvas. Depth makes figures larger or smaller; flat things ignore it. <see cref="Main"/> shows the
/// world; a scene with a <see cref="SceneCamera"/> is shown through that one's, in its viewport.
/// </summary>
public sealed class Camera
{
    private const float NearestDistance = 0.1f;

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

    /// <summary>From the camera to the canvas plane, in world units.</summary>
    public float Distance =>
        Canvas.ReferenceSize.Y / Canvas.UnitsPerWorldUnit / 2 / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    /// <summary>How many times larger something looks at depth <paramref name="z"/> than in the canvas plane.</summary>
    public float MagnificationAt(float z) => Distance / Math.Max(Distance + z, NearestDistance);

    /// <summary>How far a node stands from the camera, in world units.</summary>
    public float DistanceTo(Node node) => Vector3.Distance(node.Position, new Vector3(0, 0, -Distance));

    /// <summary>The point of the canvas plane that is seen in the same place as a point of the world.</summary>
    public Vector3 Project(Vector3 point) => new(point.AsVector2() * MagnificationAt(point.Z), 0);

    /// <summary>The point of the canvas plane where a node is seen, also when it is a bone of a figure.</summary>
    public Vector3 Locate(Node node) => new(node.Position.AsVector2() * MagnificationOf(node), 0);

    /// <summary>Jolts the whole picture by up to <paramref name="strength"/> world units and lets it settle.</summary>
    public Tween Shake(float seconds, float strength)
    {
        Tweens.Kill(this, complete: true);
        return new Shake(seconds, new Vector3(strength, strength, 0), vibrato: 24, randomness: 60, fadeOut: true)
            .Around(() => Vector3.Zero, offset => Screen.ViewOffset = offset.AsVector2())
            .SetTarget(this);
    }

    /// <summary>That of the outermost figure that holds the node; 1 for what is flat.</summary>
    internal float MagnificationOf(Node node)
    {
        float depth = 0;
        for (var holder = node; holder is not null; holder = holder.Parent)
        {
            if (holder.Get<Figure>() is not null)
                depth = holder.Position.Z;
        }
        return MagnificationAt(depth);
    }
}
