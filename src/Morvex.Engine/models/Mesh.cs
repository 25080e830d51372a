using System.Runtime.CompilerServices;

namespace Morvex.Engine;

/// <summary>Triangles with painted vertices, shared by every instance of a model and never changed.</summary>
public sealed class Mesh
{
    /// <param name="indices">Three to a triangle, anticlockwise as the viewer sees its front.</param>
    /// <param name="weights">One to a vertex, or none for a rigid mesh.</param>
    /// <param name="morphs">The shapes it can be blended towards.</param>
    public Mesh(
        ModelVertex[] vertices,
        VertexPaint[] paint,
        ushort[] indices,
        BoneWeights[]? weights = null,
        IReadOnlyList<MorphTarget>? morphs = null
    )
    {
        Vertices = vertices;
        Paint = paint;
        Indices = indices;
        Weights = weights;
        Morphs = morphs ?? [];
        Bounds = vertices.Aggregate(Box.Empty, (box, vertex) => box.Including(vertex.Position));
        BoneBounds = MeasureBones(weights ?? [.. vertices.Select(_ => new BoneWeights(0, 0, 0, 0, Vector4.UnitX))]);
    }

    public ModelVertex[] Vertices { get; }

    public VertexPaint[] Paint { get; }

    public ushort[] Indices { get; }

    public BoneWeights[]? Weights { get; }

    public IReadOnlyList<MorphTarget> Morphs { get; }

    /// <summary>The extent at rest.</summary>
    public Box Bounds { get; }

    /// <summary>For each bone, the extent at rest of the vertices it moves.</summary>
    internal Box[] BoneBounds { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Writes the vertices as the bones carry them; a rigid mesh follows the first matrix.</summary>
    public void Pose(ReadOnlySpan<Matrix4x4> bones, Span<ModelVertex> posed) => Pose(Vertices, bones, posed);

    /// <summary>Writes vertices of this mesh's shape, such as a morphed one, as the bones carry them.</summary>
    public void Pose(ReadOnlySpan<ModelVertex> shape, ReadOnlySpan<Matrix4x4> bones, Span<ModelVertex> posed)
    {
        for (int i = 0; i < shape.Length; i++)
        {
            var matrix = Weights is null ? bones[0] : Blend(bones, Weights[i]);
            var (position, normal) = shape[i];
            posed[i] = new ModelVertex(Vector3.Transform(position, matrix), Vector3.TransformNormal(normal, matrix));
        }
    }

    private Box[] MeasureBones(BoneWeights[] weights)
    {
        var reach = Reach();
        var boxes = Enumerable.Repeat(Box.Empty, byte.MaxValue + 1).ToArray();
        foreach (var (i, (first, second, third, fourth, shares)) in weights.Index())
        {
            ReadOnlySpan<byte> bones = [first, second, third, fourth];
            var (position, slack) = (Vertices[i].Position, reach?[i] ?? Vector3.Zero);
            for (int slot = 0; slot < bones.Length && shares[slot] > 0; slot++)
                boxes[bones[slot]] = boxes[bones[slot]].Including(position - slack).Including(position + slack);
        }
        return boxes[..(Array.FindLastIndex(boxes, box => !box.IsEmpty) + 1)];
    }

    /// <summary>For each vertex, how far all the morph targets together could move it along each axis.</summary>
    private Vector3[]? Reach()
    {
        if (Morphs.Count == 0)
            return null;

        var reach = new Vector3[Vertices.Length];
        foreach (var target in Morphs)
        {
            for (int k = 0; k < target.Vertices.Length; k++)
                reach[target.Vertices[k]] += Vector3.Abs(target.Positions[k]);
        }
        return reach;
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
