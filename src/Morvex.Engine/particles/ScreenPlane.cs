namespace Morvex.Engine;

/// <summary>A node's own x-y plane as it lies on the screen, in pixels.</summary>
internal readonly struct ScreenPlane(Node node)
{
    private readonly Matrix4x4 toPixels = node.WorldMatrix * Screen.PixelsPerWorldUnit;

    public Vector2 Origin { get; } = Screen.WorldToScreen(node.Position);

    /// <summary>Pixels to a unit of the node.</summary>
    public float Scale => Direction(Vector2.UnitY).Length();

    public Vector2 Direction(Vector2 local) => Vector2.TransformNormal(local, toPixels);
}
