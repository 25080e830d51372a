using System.Numerics;
using Morvex.Content.Figures;

namespace Morvex.Content.Patient;

/// <summary>Grows the fine, tapering branches of vessels, nerves and airways.</summary>
public static class Branching
{
    /// <summary>A hose with <paramref name="count"/> twigs that leave it to alternate sides and stay under the skin.</summary>
    public static IEnumerable<Hose> WithTwigs(
        this Hose stem,
        int count,
        float length,
        float from = .12f,
        float to = .85f
    )
    {
        yield return stem;
        for (var i = 0; i < count; i++)
        {
            var share = float.Lerp(from, to, i / MathF.Max(count - 1, 1));
            var (root, ahead) = (stem.At(share), stem.At(MathF.Min(share + .08f, 1)));
            var along = Vector3.Normalize((ahead - root).AsVector3()) * length;
            var aside = new Vector3(along.Y, -along.X, length * .3f * MathF.Sin(i * 2.4f)) * (i % 2 * 2 - 1);
            yield return stem with
            {
                Step = length / 2.8f,
                Knots =
                [
                    root with
                    {
                        W = root.W * .62f,
                    },
                    Knot(along * .35f + aside * .24f, root.W * .46f),
                    Knot(along * .7f + aside * .33f, root.W * .32f),
                    Knot(along + aside * .52f, .0005f),
                ],
            };

            Vector4 Knot(Vector3 offset, float radius) => new(Physique.Under(root.AsVector3() + offset, .006f), radius);
        }
    }

    /// <summary>A forking tree laid on the front of an organ. Branches that would run over its edge are left out.</summary>
    /// <param name="degrees">The first branch's direction, anticlockwise from +x.</param>
    public static IEnumerable<Vector4[]> Tree(
        Shape organ,
        Vector2 root,
        float degrees,
        float length,
        float radius,
        int forks
    )
    {
        var bend = forks % 2 == 0 ? 12 : -12;
        var middle = root + Heading(degrees + bend) * length / 2;
        var tip = middle + Heading(degrees - bend) * length / 2;
        if (organ.Front(tip.X, tip.Y) is null || organ.Front(middle.X, middle.Y) is null)
            yield break;

        var tipRadius = radius * (forks > 0 ? .72f : .4f);
        yield return [On(organ, root, radius), On(organ, middle, (radius + tipRadius) / 2), On(organ, tip, tipRadius)];
        if (forks == 0)
            yield break;

        foreach (var (turn, share) in new[] { (30f, .68f), (-26f, .8f) })
        foreach (var branch in Tree(organ, tip, degrees + turn, length * share, tipRadius, forks - 1))
            yield return branch;
    }

    /// <summary>The knot on the front of an organ at a point of the picture plane.</summary>
    public static Vector4 On(Shape organ, Vector2 point, float radius) =>
        new(point, organ.Front(point.X, point.Y) ?? organ.Bounds.Centre.Z, radius);

    private static Vector2 Heading(float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return new(cos, sin);
    }
}
