namespace Morvex.Engine;

/// <summary>A node's own x-y plane as it lies on the screen, in pixels.</summary>
internal readonly struct ScreenPlane
{
    private readonly float magnification;
    private readonly Vector3 across;
    private readonly Matrix4x4 toPixels;

    public ScreenPlane(Node node)
    {
        (magnification, var from) = Camera.Main.SeenFrom(node);
        across = new Vector3(from, 0);
        toPixels = node.WorldMatrix * (Screen.PixelsPerWorldUnit * magnification);
        Origin = Point(node.Position);
    }

    public Vector2 Origin { get; }

    /// <summary>Pixels to a unit of the node.</summary>
    public float Scale => Direction(Vector2.UnitY).Length();

    public Vector2 Direction(Vector2 local) => Vector2.TransformNormal(local, toPixels);

    public Vector2 Point(Vector3 world) => Screen.WorldToScreen((world - across) * magnification);
}
