/*
 * Checks that MeshMerge.Combine bakes each part's matrix into its vertices and splits its output
 * where 16-bit indices would run out.
 */
namespace Morvex.Engine.Tests;

public sealed class MeshMergeTests
{
    [Fact]
    public void Parts_are_placed_and_a_part_that_would_pass_the_index_limit_begins_a_new_mesh()
    {
        var big = Strip(30_000);
        // Row vectors take the left matrix first: x is mirrored, then the part is lifted by 5, so
        // vertex 1 goes from (1, 0, 0) to (−1, 5, 0).
        var mirror = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(0, 5, 0);
        var meshes = MeshMerge.Combine([(big, Matrix4x4.Identity), (big, mirror), (big, Matrix4x4.Identity)]);

        // Two parts make 60,000 vertices; a third would make 90,000, past the 65,536 that a ushort
        // can number.
        Assert.Equal([60_000, 30_000], meshes.Select(mesh => mesh.Vertices.Length));
        Assert.Equal(3 * big.TriangleCount, meshes.Sum(mesh => mesh.TriangleCount));
        Assert.All(meshes, mesh => Assert.True(mesh.Indices.Max() < mesh.Vertices.Length));

        // The mirrored copy stands where its matrix puts it, wound so that it still faces the viewer.
        var copy = meshes[0];
        Assert.Equal(new Vector3(-1, 5, 0), copy.Vertices[30_000 + 1].Position);
        Assert.Equal(Vector3.UnitZ * -1, copy.Vertices[30_000].Normal);
        // Mirroring turns a triangle's winding round, so its last two indices are swapped.
        Assert.Equal<ushort>([30_000, 30_002, 30_001], copy.Indices.AsSpan(big.Indices.Length, 3).ToArray());
        Assert.Equal<ushort>([0, 1, 2], copy.Indices.AsSpan(0, 3).ToArray());
    }

    // A row of vertices along x, every three of them one triangle.
    private static Mesh Strip(int count)
    {
        var vertices = Enumerable
            .Range(0, count)
            .Select(i => new ModelVertex(new(i, i % 3 == 2 ? 1 : 0, 0), -Vector3.UnitZ))
            .ToArray();
        var paint = Enumerable.Repeat(new VertexPaint(Vector4.One, 0, 0), count).ToArray();
        var indices = Enumerable.Range(0, count / 3 * 3).Select(i => (ushort)i).ToArray();
        return new Mesh(vertices, paint, indices);
    }
}
