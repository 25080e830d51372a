using System.Numerics;
using Morvex.Content.Figures;

namespace Morvex.Content.Patient;

/// <summary>
/// A vessel, nerve or duct: a tube swept through knots, each a position with the radius there as w. Sweeping gives
/// thin things a clean outline for far fewer triangles than meshing a solid would.
/// </summary>
public sealed record Hose(string Part, Paint Paint, IReadOnlyList<Vector4> Knots)
{
    /// <summary>The joint it follows; without one it bends with the flesh around it.</summary>
    public string? Joint { get; init; }

    /// <summary>The distance between two rings of vertices.</summary>
    public float Step { get; init; } = .02f;

    /// <summary>Makes every other ring thicker and paler by this share, like the cartilage of a windpipe.</summary>
    public float Ribbing { get; init; }

    /// <summary>This hose and its mirror image across x = 0.</summary>
    public Hose[] BothSides() => [this, this with { Knots = [.. Knots.Select(knot => knot with { X = -knot.X })] }];

    /// <summary>The point and radius at a share of the way along the knots.</summary>
    public Vector4 At(float share)
    {
        var course = Space.Curve(Knots, 16);
        return course[(int)(share * (course.Length - 1))];
    }

    public void AddTo(List<Vertex> vertices, List<int> triangles)
    {
        var rings = Rings();
        var sides = Math.Clamp((int)(Knots.Max(knot => knot.W) * 900) + 3, 4, 12);
        var across = Space.Across(Vector3.Normalize((rings[1] - rings[0]).AsVector3()));
        var rigid = Joint is null
            ? (Influence?)null
            : PatientRig.Skeleton.Bind(default, [PatientRig.Skeleton.IndexOf(Joint)]);
        for (var i = 0; i < rings.Count; i++)
        {
            var change = rings[Math.Min(i + 1, rings.Count - 1)] - rings[Math.Max(i - 1, 0)];
            var (centre, along) = (rings[i].AsVector3(), Vector3.Normalize(change.AsVector3()));
            across = Vector3.Normalize(across - along * Vector3.Dot(across, along));

            var rib = Ribbing * (i % 2);
            var paint = Ribbing > 0 ? Paint.Shade(.72f + .45f * (i % 2)) : Paint;
            var influence = rigid ?? PatientRig.Bind(centre);
            var lean = along * (-change.W / change.AsVector3().Length());
            for (var side = 0; side < sides; side++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * side / sides);
                var outward = across * cos + Vector3.Cross(along, across) * sin;
                var (here, next) = (vertices.Count, vertices.Count - side + (side + 1) % sides);
                vertices.Add(
                    new(centre + outward * rings[i].W * (1 + rib), Vector3.Normalize(outward + lean), paint, influence)
                );
                if (i > 0)
                    triangles.AddRange([here - sides, next - sides, next, here - sides, next, here]);
            }
        }
    }

    /// <summary>Evenly spaced rings, closed off at both ends.</summary>
    private List<Vector4> Rings()
    {
        var course = Space.Curve(Knots, 32);
        var rings = new List<Vector4> { course[0] };
        foreach (var point in course)
        {
            if (Gap(point, rings[^1]) >= Step && Gap(point, course[^1]) >= Step / 2)
                rings.Add(point);
        }
        rings.Add(course[^1]);
        return [Cap(rings[0], rings[1]), .. rings, Cap(rings[^1], rings[^2])];

        static float Gap(Vector4 a, Vector4 b) => (a - b).AsVector3().Length();
        static Vector4 Cap(Vector4 end, Vector4 before) =>
            new(end.AsVector3() + Vector3.Normalize((end - before).AsVector3()) * end.W * .6f, 0);
    }
}
