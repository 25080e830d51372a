using System.Numerics;

namespace Morvex.Content.Figures;

public sealed partial class Shape
{
    public static Shape Ball(Vector3 centre, float radius) =>
        new(p => (p - centre).Length() - radius, Bounds.Around(centre, new(radius)), radius);

    /// <summary>An ellipsoid.</summary>
    public static Shape Egg(Vector3 centre, Vector3 radii)
    {
        var (inverse, least) = (Vector3.One / radii, Least(radii));
        return new(
            p =>
            {
                var scaled = (p - centre) * inverse;
                var (reach, slope) = (scaled.Length(), (scaled * inverse).Length());
                return slope > 0 ? reach * (reach - 1) / slope : -least;
            },
            Bounds.Around(centre, radii),
            least
        );
    }

    /// <summary>A tapering rod with round ends.</summary>
    public static Shape Limb(Vector3 from, float fromRadius, Vector3 to, float toRadius)
    {
        var length = Vector3.Distance(from, to) + 1e-9f;
        var (axis, taper) = ((to - from) / length, Math.Clamp((toRadius - fromRadius) / length, -.95f, .95f));
        var lean = taper / MathF.Sqrt(1 - taper * taper);
        return new(
            p =>
            {
                // The rod is a row of balls, of which the nearest lies a little towards the thicker end.
                var along = Vector3.Dot(p - from, axis);
                var t = float.ClampNative((along + lean * (p - from - axis * along).Length()) / length, 0, 1);
                return (p - Vector3.Lerp(from, to, t)).Length() - float.Lerp(fromRadius, toRadius, t);
            },
            Bounds.Around(from, new(fromRadius)).With(Bounds.Around(to, new(toRadius))),
            (2 * MathF.Min(fromRadius, toRadius) + MathF.Max(fromRadius, toRadius)) / 3
        );
    }

    /// <summary>A smooth hose through the knots, each a position with the radius there as w.</summary>
    public static Shape Tube(params IReadOnlyList<Vector4> knots)
    {
        var points = Space.Curve(knots, knots.Count > 2 ? 5 : 1);
        var tube = Span(0, points.Length - 1);
        return new(tube.Distance, tube.Bounds, (knots.Min(knot => knot.W) + knots.Average(knot => knot.W)) / 2);

        // Halving keeps the boxes tight, so that most of a long tube is skipped at any point.
        Shape Span(int from, int to) =>
            to - from == 1
                ? Limb(points[from].AsVector3(), points[from].W, points[to].AsVector3(), points[to].W)
                : Span(from, (from + to) / 2).Blend(Span((from + to) / 2, to));
    }

    /// <summary>A box reaching <paramref name="half"/> from its centre, with edges rounded off.</summary>
    public static Shape Box(Vector3 centre, Vector3 half, float round = 0) =>
        new(
            p =>
            {
                var q = Vector3.Abs(p - centre) - half + new Vector3(round);
                return Vector3.MaxNative(q, Vector3.Zero).Length() + float.MinNative(-Least(-q), 0) - round;
            },
            Bounds.Around(centre, half),
            Least(half)
        );

    /// <summary>A torus lying flat, around the y axis.</summary>
    public static Shape Ring(Vector3 centre, float radius, float thickness) =>
        new(
            p => new Vector2(FromAxis(p - centre) - radius, p.Y - centre.Y).Length() - thickness,
            Bounds.Around(centre, new(radius + thickness, thickness, radius + thickness)),
            thickness
        );

    /// <summary>An upright cylinder or cone with flat ends, reaching <paramref name="half"/> above and below its centre.</summary>
    public static Shape Drum(Vector3 centre, float half, float bottomRadius, float topRadius, float round = 0)
    {
        var (middle, slope) = ((bottomRadius + topRadius) / 2, (topRadius - bottomRadius) / (2 * half));
        var (lean, widest) = (1 / MathF.Sqrt(1 + slope * slope), MathF.Max(bottomRadius, topRadius));
        return new(
            p =>
            {
                p -= centre;
                var q = new Vector2((FromAxis(p) - middle - slope * p.Y) * lean + round, MathF.Abs(p.Y) - half + round);
                return Vector2.MaxNative(q, Vector2.Zero).Length()
                    + float.MinNative(float.MaxNative(q.X, q.Y), 0)
                    - round;
            },
            Bounds.Around(centre, new(widest, half, widest)),
            MathF.Min(half, middle)
        );
    }

    /// <summary>An outline, given from <paramref name="centre"/>, cut from a sheet that faces z and has round edges.</summary>
    public static Shape Plate(Vector3 centre, float half, IReadOnlyList<Vector2> outline)
    {
        var corners = outline.Select(corner => new Vector3(corner, 0)).ToArray();
        var (box, round) = (Bounds.Of(corners.Select(corner => corner + centre)), MathF.Min(half * .7f, 1));
        return new(
            p =>
            {
                var (flat, gap, inside) = ((p - centre) with { Z = 0 }, float.MaxValue, false);
                var from = corners[^1];
                foreach (var to in corners)
                {
                    gap = float.MinNative(
                        gap,
                        Vector3.Distance(flat, Vector3.Lerp(from, to, Space.Along(from, to, flat)))
                    );
                    inside ^=
                        from.Y > flat.Y != to.Y > flat.Y
                        && flat.X < float.Lerp(from.X, to.X, (flat.Y - from.Y) / (to.Y - from.Y));
                    from = to;
                }
                var q = new Vector2(inside ? -gap : gap, MathF.Abs(p.Z - centre.Z) - half + round);
                return Vector2.MaxNative(q, Vector2.Zero).Length()
                    + float.MinNative(float.MaxNative(q.X, q.Y), 0)
                    - round;
            },
            box.Grow(half),
            half
        );
    }

    private static float FromAxis(Vector3 p) => MathF.Sqrt(p.X * p.X + p.Z * p.Z);

    private static float Least(Vector3 v) => float.MinNative(v.X, float.MinNative(v.Y, v.Z));
}
