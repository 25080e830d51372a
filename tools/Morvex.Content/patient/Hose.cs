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
    public float Step { get; init; } = .028f;

    /// <summary>How many steps a straight run may span between two rings.</summary>
    private const float MaxSkip = 4;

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
        var sides = Math.Clamp((int)(Knots.Max(knot => knot.W) * 460 + 2.1f), 3, 10);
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

    /// <summary>
    /// Rings at most a step apart where the hose bends or swells, sparser where it runs straight and even, and closed
    /// off at both ends. Ribbed hoses keep every ring, as the ribs alternate from one to the next.
    /// </summary>
    private List<Vector4> Rings()
    {
        var course = Space.Curve(Knots, 32);
        var even = new List<Vector4> { course[0] };
        foreach (var point in course)
        {
            if (Gap(point, even[^1]) >= Step && Gap(point, course[^1]) >= Step / 2)
                even.Add(point);
        }
        even.Add(course[^1]);

        var bindings = Joint is null ? even.Select(ring => PatientRig.Bind(ring.AsVector3())).ToArray() : null;
        var (rings, kept) = (new List<Vector4> { even[0] }, 0);
        for (var i = 1; i < even.Count - 1; i++)
        {
            if (Ribbing > 0 || !CanSkip(kept, i))
            {
                kept = i;
                rings.Add(even[i]);
            }
        }
        rings.Add(even[^1]);
        return [Cap(rings[0], rings[1]), .. rings, Cap(rings[^1], rings[^2])];

        // Rings can go where the tube drawn past them would stray from them by a small part of their radius, and
        // where the same joints carry them in the same shares, so that the tube still bends where the flesh does.
        bool CanSkip(int kept, int ring)
        {
            var (from, to) = (even[kept], even[ring + 1]);
            if (Gap(from, to) > Step * MaxSkip)
                return false;
            if (
                bindings is not null
                && !(Alike(bindings[kept], bindings[ring]) && Alike(bindings[ring], bindings[ring + 1]))
            )
                return false;

            for (var i = kept + 1; i <= ring; i++)
            {
                var line = Vector4.Lerp(from, to, Space.Along(from.AsVector3(), to.AsVector3(), even[i].AsVector3()));
                if (Gap(line, even[i]) > even[i].W * .12f || MathF.Abs(line.W - even[i].W) > even[i].W * .06f)
                    return false;
            }
            return true;
        }

        static float Gap(Vector4 a, Vector4 b) => (a - b).AsVector3().Length();
        static bool Alike(Influence a, Influence b) =>
            a.Joints == b.Joints && Vector4.Distance(a.Weights, b.Weights) < .02f;
        static Vector4 Cap(Vector4 end, Vector4 before) =>
            new(end.AsVector3() + Vector3.Normalize((end - before).AsVector3()) * end.W * .6f, 0);
    }
}
