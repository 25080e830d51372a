using System.Numerics;
using Morvex.Content.Figures;

namespace Morvex.Content.Patient;

/// <summary>
/// The corrections that keep the shoulders full when an arm is raised. Skinning alone lets the top of a lifted shoulder
/// sink and the armpit pull into a crease; each shape pushes one region of the flesh back, at rest, before the bones
/// carry it. The skin and the glowing hull over the muscles each have their own set, named for the patient's left
/// and mirrored for the right.
/// </summary>
public static class ShoulderShapes
{
    /// <summary>The shapes of the skin. The first aerobic shape has always been spelt so in the body's scenes.</summary>
    public static IReadOnlyList<Region> Skin { get; } =
    [
        new("Shoulder_1", new(.205f, 1.455f, -.012f), .075f, Normal: .015f),
        new("Shoulder_2", new(.175f, 1.4f, .05f), .07f, Push: new Vector3(.4f, .6f, 0) * .014f),
        new("Shoulder_3", new(.17f, 1.4f, -.08f), .07f, Push: new Vector3(.4f, .6f, 0) * .014f),
        new("Shoulder_4", new(.12f, 1.505f, -.025f), .06f, Push: new Vector3(0, -.01f, 0)),
        new("Aerobic_1", new(.165f, 1.33f, -.015f), .06f, Normal: -.012f) { LeftName = "Left_Aeorbic_1" },
        new("Aerobic_2", new(.15f, 1.22f, -.01f), .09f, Push: new Vector3(0, .015f, 0)),
    ];

    /// <summary>The shapes of the hull that lies over the muscles.</summary>
    public static IReadOnlyList<Region> Muscle { get; } =
    [
        new("Shoulder_1", new(.205f, 1.46f, -.012f), .08f, Normal: .014f),
        new("Shoulder_2", new(.175f, 1.4f, .05f), .07f, Push: new Vector3(.4f, .6f, 0) * .014f),
        new("Shoulder_3", new(.17f, 1.4f, -.08f), .07f, Push: new Vector3(.4f, .6f, 0) * .014f),
        new("Shoulder_4", new(.12f, 1.51f, -.025f), .06f, Push: new Vector3(0, -.012f, 0)),
        new("Shoulder_5", new(.165f, 1.33f, -.015f), .06f, Normal: -.014f),
        new("Aerobic_1", new(.15f, 1.22f, -.01f), .09f, Push: new Vector3(0, .016f, 0)),
        new("Aerobic_2", new(.23f, 1.28f, .02f), .06f, Normal: .01f),
    ];

    /// <summary>Both sides of each region's shape for a mesh at rest.</summary>
    public static IReadOnlyList<MorphShape> Shape(FigureMesh mesh, IReadOnlyList<Region> regions) =>
        [
            .. regions.SelectMany(region =>
                new[] { (region.LeftName ?? $"Left_{region.Name}", 1f), ($"Right_{region.Name}", -1f) }.Select(side =>
                    Shape(mesh, region, side.Item1, side.Item2)
                )
            ),
        ];

    private static MorphShape Shape(FigureMesh mesh, Region region, string name, float side)
    {
        var flip = new Vector3(side, 1, 1);
        var offsets = new Vector3[mesh.Vertices.Count];
        foreach (var (i, vertex) in mesh.Vertices.Index())
        {
            var reach = Vector3.Distance(vertex.Position, region.Centre * flip) / region.Radius;
            if (reach >= 1)
                continue;

            var strength = (1 - reach * reach) * (1 - reach * reach);
            offsets[i] = strength * (vertex.Normal * region.Normal + region.Push * flip);
        }
        return new(name, offsets, NormalChanges(mesh, offsets));
    }

    /// <summary>How each vertex's normal turns when the offsets are applied, from the faces around it.</summary>
    internal static Vector3[] NormalChanges(FigureMesh mesh, Vector3[] offsets)
    {
        var (before, after) = (new Vector3[offsets.Length], new Vector3[offsets.Length]);
        var touched = new bool[offsets.Length];
        for (var t = 0; t < mesh.Triangles.Count; t += 3)
        {
            var (a, b, c) = (mesh.Triangles[t], mesh.Triangles[t + 1], mesh.Triangles[t + 2]);
            if (offsets[a] == Vector3.Zero && offsets[b] == Vector3.Zero && offsets[c] == Vector3.Zero)
                continue;

            var rest = Face(mesh.Vertices[a].Position, mesh.Vertices[b].Position, mesh.Vertices[c].Position);
            var moved = Face(
                mesh.Vertices[a].Position + offsets[a],
                mesh.Vertices[b].Position + offsets[b],
                mesh.Vertices[c].Position + offsets[c]
            );
            foreach (var corner in (int[])[a, b, c])
                (before[corner], after[corner], touched[corner]) = (before[corner] + rest, after[corner] + moved, true);
        }

        var changes = new Vector3[offsets.Length];
        for (var i = 0; i < changes.Length; i++)
        {
            if (touched[i] && before[i] != Vector3.Zero && after[i] != Vector3.Zero)
                changes[i] = Vector3.Normalize(after[i]) - Vector3.Normalize(before[i]);
        }
        return changes;

        static Vector3 Face(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);
    }

    /// <summary>A round region of the left side that moves along its normals, or the same way throughout.</summary>
    /// <param name="Normal">How far the middle moves out along the surface's normal; inwards when negative.</param>
    /// <param name="Push">How far, and which way, the middle moves besides.</param>
    public sealed record Region(string Name, Vector3 Centre, float Radius, float Normal = 0, Vector3 Push = default)
    {
        /// <summary>The left side's channel, where its name is not the usual one.</summary>
        public string? LeftName { get; init; }
    }
}
