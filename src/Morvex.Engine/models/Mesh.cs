using System.Runtime.CompilerServices;

namespace Morvex.Engine;

/// <summary>Triangles with painted vertices, shared by every instance of a model and never changed.</summary>
public sealed class Mesh
{
    /// <param name="indices">Three to a triangle, anticlockwise as the viewer sees its front.</param>
    /// <param name="weights">One to a vertex, or none for a rigid mesh.</param>
    public Mesh(ModelVertex[] vertices, VertexPaint[] paint, ushort[] indices, BoneWeights[]? weights = null)
    {
        Vertices = vertices;
        Paint = paint;
        Indices = indices;
        Weights = weights;
        Bounds = vertices.Aggregate(Box.Empty, (box, vertex) => box.Including(vertex.Position));
    }

    public ModelVertex[] Vertices { get; }

    public VertexPaint[] Paint { get; }

    public ushort[] Indices { get; }

    public BoneWeights[]? Weights { get; }

    /// <summary>The extent at rest.</summary>
    public Box Bounds { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Writes the vertices as the bones carry them; a rigid mesh follows the first matrix.</summary>
    /// <returns>The extent of the posed vertices.</returns>
    public Box Pose(ReadOnlySpan<Matrix4x4> bones, Span<ModelVertex> posed)
    {
        var min = new Vector4(float.MaxValue);
        var max = new Vector4(float.MinValue);
        for (int i = 0; i < Vertices.Length; i++)
        {
            var matrix = Weights is null ? bones[0] : Blend(bones, Weights[i]);
            var position = Vector3.Transform(Vertices[i].Position, matrix);
            posed[i] = new ModelVertex(position, Vector3.TransformNormal(Vertices[i].Normal, matrix));
            min = Vector4.MinNative(min, position.AsVector4());
            max = Vector4.MaxNative(max, position.AsVector4());
        }

        return new Box(min.AsVector3(), max.AsVector3());
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Matrix4x4 Blend(ReadOnlySpan<Matrix4x4> bones, in BoneWeights weights)
    {
        var shares = weights.Shares;
        if (shares.Y == 0)
            return bones[weights.First];

        var matrix = bones[weights.First] * shares.X + bones[weights.Second] * shares.Y;
        return shares.Z == 0 ? matrix : matrix + bones[weights.Third] * shares.Z + bones[weights.Fourth] * shares.W;
    }
}
