/*
 * Builds a ball, a box and a checkered floor as vertex, paint and index lists. Each vertex gets
 * one paint entry in the same step, so the two lists stay aligned. Indices are ushort, so a mesh
 * can't address more than 65,536 vertices. Box and Checkers add four corners per square and leave
 * the triangles to AddQuad, while Ball shares vertices between neighbours and writes its own
 * indices.
 */
namespace Morvex.Harness;

/// <summary>Plain meshes made in code, for the stops that picture a render trick rather than a figure.</summary>
internal static class MeshSampler
{
    /// <summary>A ball of radius 1, smooth, in one paint.</summary>
    public static Mesh Ball(Color color, float gloss, int rings = 40, int segments = 64)
    {
        var (vertices, paint, indices) = (new List<ModelVertex>(), new List<VertexPaint>(), new List<ushort>());
        for (int ring = 0; ring <= rings; ring++)
        {
            float polar = MathF.PI * ring / rings;
            // Runs up to and including segments, so the last column repeats the first one's place
            // and closes the ball. The defaults give 41 × 65 = 2,665 vertices.
            for (int segment = 0; segment <= segments; segment++)
            {
                float around = 2 * MathF.PI * segment / segments;
                var at = new Vector3(
                    MathF.Sin(polar) * MathF.Cos(around),
                    MathF.Cos(polar),
                    MathF.Sin(polar) * MathF.Sin(around)
                );
                // With radius 1 and its centre at the origin, the position is also the normal.
                vertices.Add(new(at, at));
                paint.Add(new(Paint(color), gloss, Emission: 0));
                // The last ring and column only supply corners for the squares before them;
                // starting a square there would point past the grid.
                if (ring == rings || segment == segments)
                    continue;

                // A ring holds segments + 1 vertices. With 64 segments, ring 1 starts at 65 and
                // the vertex below it is 130.
                var here = (ushort)(ring * (segments + 1) + segment);
                var below = (ushort)(here + segments + 1);
                indices.AddRange([here, (ushort)(here + 1), below, (ushort)(here + 1), (ushort)(below + 1), below]);
            }
        }
        return new([.. vertices], [.. paint], [.. indices]);
    }

    /// <summary>A box from −1 to 1 on each axis, each face flat, in one paint.</summary>
    public static Mesh Box(Color color, float gloss = 0.3f, float emission = 0)
    {
        var (vertices, paint, indices) = (new List<ModelVertex>(), new List<VertexPaint>(), new List<ushort>());
        foreach (
            var normal in new[]
            {
                Vector3.UnitX,
                -Vector3.UnitX,
                Vector3.UnitY,
                -Vector3.UnitY,
                Vector3.UnitZ,
                -Vector3.UnitZ,
            }
        )
        {
            // Needs an axis that isn't parallel to the normal, or the cross product would be zero.
            // For the normal X, side is Y and other is Z.
            var side = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var other = Vector3.Cross(normal, side);
            var first = (ushort)vertices.Count;
            // Corners aren't shared between faces, so each face keeps its own flat normal: 24
            // vertices in all. Their order makes the triangles face along the normal.
            foreach (var (u, v) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                vertices.Add(new(normal + side * u + other * v, normal));
                paint.Add(new(Paint(color), gloss, emission));
            }
            AddQuad(indices, first);
        }
        return new([.. vertices], [.. paint], [.. indices]);
    }

    /// <summary>A flat floor from −1 to 1 in x and z, in squares of two paints.</summary>
    public static Mesh Checkers(Color light, Color dark, int squares)
    {
        var (vertices, paint, indices) = (new List<ModelVertex>(), new List<VertexPaint>(), new List<ushort>());
        for (int row = 0; row < squares; row++)
        {
            for (int column = 0; column < squares; column++)
            {
                var color = (row + column) % 2 == 0 ? light : dark;
                var first = (ushort)vertices.Count;
                foreach (var (u, v) in new[] { (0, 0), (0, 1), (1, 1), (1, 0) })
                {
                    // Maps grid corners to −1 to 1. With 12 squares, corner 0 gives −1, corner 6
                    // gives 0 and corner 12 gives 1. At four vertices a square, 128 squares a side
                    // is the most that ushort indices can reach.
                    var at = new Vector2(column + u, row + v) / squares * 2 - Vector2.One;
                    vertices.Add(new(new(at.X, 0, at.Y), Vector3.UnitY));
                    paint.Add(new(Paint(color), Gloss: 0.2f, Emission: 0));
                }
                AddQuad(indices, first);
            }
        }
        return new([.. vertices], [.. paint], [.. indices]);
    }

    /// <summary>The two triangles of the four corners from <paramref name="first"/> on.</summary>
    private static void AddQuad(List<ushort> indices, ushort first) =>
        indices.AddRange([
            first,
            (ushort)(first + 1),
            (ushort)(first + 2),
            first,
            (ushort)(first + 2),
            (ushort)(first + 3),
        ]);

    /// <summary>
    /// Alpha is 1 whatever the colour holds.
    /// </summary>
    private static Vector4 Paint(Color color) => new(color.R, color.G, color.B, 1);
}
