namespace Morvex.Engine;

/// <summary>A corner of a <see cref="QuadMesh"/>, with a premultiplied colour.</summary>
internal readonly record struct MeshVertex(Vector2 Position, Vector2 TextureCoordinate, Vector4 Color)
{
    public static MeshVertex Lerp(in MeshVertex from, in MeshVertex to, float amount) =>
        new(
            Vector2.Lerp(from.Position, to.Position, amount),
            Vector2.Lerp(from.TextureCoordinate, to.TextureCoordinate, amount),
            Vector4.Lerp(from.Color, to.Color, amount)
        );
}
