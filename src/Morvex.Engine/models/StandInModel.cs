/*
 * Turns a fixed outline about the vertical axis into a pawn-shaped mesh, and wraps it in a model
 * of one node with a looping Idle clip that has no tracks.
 */
namespace Morvex.Engine;

/// <summary>Builds the pawn that stands in for a model that could not be loaded.</summary>
internal static class StandInModel
{
    /// <summary>
    /// Each ring has this many vertices, and the index arithmetic in Turn relies on it. The 11
    /// rings make 264 vertices; indices are cast to ushort, so the total must not pass 65,536.
    /// </summary>
    private const int Segments = 24;

    // The outline from the ground up, as radius and height.
    private static readonly Vector2[] Outline =
    [
        new(0, 0),
        new(0.3f, 0),
        new(0.32f, 0.06f),
        new(0.24f, 0.6f),
        new(0.22f, 1.2f),
        new(0.18f, 1.34f),
        new(0.07f, 1.42f),
        new(0.14f, 1.49f),
        new(0.18f, 1.61f),
        new(0.14f, 1.74f),
        new(0, 1.8f),
    ];

    public static Model Create(string name)
    {
        var part = new ModelPart(Turn(), Shader.Smart, [], []);
        AnimationClip[] clips = [new("Idle", Length: 1, Loop: true, Next: null, Tracks: [])];
        return new Model(name, [new ModelNode("Body", -1, NodePose.Identity, part)], clips) { IsStandIn = true };
    }

    private static Mesh Turn()
    {
        var vertices = new List<ModelVertex>();
        var indices = new List<ushort>();
        foreach (var (ring, point) in Outline.Index())
        {
            // Runs from the previous outline point to the next, clamped at both ends. Turned a
            // quarter, to (Y, -X), it gives the outward normal: at ring 0 it is (1, 0), so the
            // normal points straight down.
            var slope = Vector2.Normalize(
                Outline[Math.Min(ring + 1, Outline.Length - 1)] - Outline[Math.Max(ring - 1, 0)]
            );
            for (int segment = 0; segment < Segments; segment++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * segment / Segments);
                vertices.Add(
                    new(new(point.X * cos, point.Y, point.X * sin), new(slope.Y * cos, -slope.X, slope.Y * sin))
                );
                // Quads reach back to the ring before, which the first ring lacks.
                if (ring == 0)
                    continue;

                int here = ring * Segments + segment;
                // The remainder closes the ring: in ring 1, segment 23 has here at 47 and next at
                // 24.
                int next = ring * Segments + (segment + 1) % Segments;
                int[] quad = [here - Segments, next - Segments, next, here - Segments, next, here];
                indices.AddRange(quad.Select(index => (ushort)index));
            }
        }

        var paint = new VertexPaint(new Vector4(0.56f, 0.66f, 0.76f, 1), Gloss: 0.3f, Emission: 0);
        return new Mesh([.. vertices], [.. vertices.Select(_ => paint)], [.. indices]);
    }
}
