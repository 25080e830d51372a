namespace Morvex.Engine;

/// <summary>A rectangle of a texture, given by the texture coordinates of two of its corners.</summary>
public readonly record struct TextureRegion(Texture Texture, Vector2 BottomLeft, Vector2 TopRight)
{
    /// <summary>The texture coordinates of a point of the region, from (0, 0) bottom left to (1, 1) top right.</summary>
    public Vector2 At(Vector2 point) => BottomLeft + (TopRight - BottomLeft) * point;
}
