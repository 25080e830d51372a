/*
 * Builds the brain from blended solids and the nerves from hoses, and returns both as one Organs.
 * Sculpt is the way in: it shapes half a brain, cuts its furrows, mirrors it, then adds the
 * cerebellum, the cord and the nerves. Furrow reads the shared FoldWaves for both the shape and
 * its tint, so grooves and dark colour fall in the same places. Nerves are laid out for one side
 * of the body and doubled in Sculpt, while the cord lies on the midline and stays single.
 */
using System.Numerics;
using Morvex.Content.Figures;
using static Morvex.Content.Figures.Shape;

namespace Morvex.Content.Patient;

/// <summary>The brain, the spinal cord and the nerves.</summary>
public static class Innervation
{
    private const float FoldWavelength = .032f;

    private static readonly Paint Cortex = Paint.Of("#c096ff", gloss: .7f);
    private static readonly Paint Nerve = Paint.Of("#a273ff", gloss: .2f, glow: .45f);

    // Waves of one length running every way add up to a maze, whose zero line makes the brain's furrows.
    private static readonly Vector4[] FoldWaves =
    [
        .. Enumerable
            .Range(0, 14)
            .Select(i =>
            {
                // Heights run from about .036 to .964, so the directions cover only the upper half
                // of a sphere; a wave pointing the opposite way would repeat the same stripes.
                // Turning by the golden angle, 2.39996 radians, keeps the directions from lining
                // up.
                var height = (i + .5f) / 14;
                var (sin, cos) = MathF.SinCos(i * 2.39996f);
                var radius = MathF.Sqrt(1 - height * height);
                // The fourth number is a phase, which the 1 in Furrow's dot product adds in.
                // Without it the waves would all cross zero together at the origin.
                return new Vector4(
                    new Vector3(cos * radius, height, sin * radius) * (MathF.Tau / FoldWavelength),
                    i * i * 1.7f
                );
            }),
    ];

    public static Organs Sculpt()
    {
        // Furrow is negated so that its peaks become grooves, at most .0042 deep. The clip near x
        // = 0 readies the half for the mirroring below.
        var hemisphere = Egg(new(.022f, 1.746f, -.002f), new(.051f, .052f, .083f))
            .Blend(Egg(new(.046f, 1.716f, -.004f), new(.03f, .024f, .056f)), .012f)
            .Clip(p => .0008f - p.X, .012f)
            .Displace(.0042f, p => -Furrow(p));
        var cerebellum = Egg(new(.02f, 1.688f, -.046f), new(.026f, .018f, .03f))
            .Mirror(.006f)
            .Displace(.0007f, p => MathF.Sin(p.Y * 800));
        // Mirroring comes after the furrows, so the tint must read Furrow at the absolute x: the
        // surface at x = -.03 is a copy of the one at .03.
        return new(
            [
                Organs.Solid("Cerebrum", "Brain", hemisphere.Mirror(), Cortex, cell: .0019f) with
                {
                    Detail = 3,
                    Tint = (p, paint) => paint.Mix(Paint.Of("#6a35d6"), Furrow(p with { X = MathF.Abs(p.X) }) * .75f),
                },
                Organs.Solid("Cerebrum", "Brain", cerebellum, Paint.Of("#9468ee", gloss: .6f), cell: .0022f) with
                {
                    Detail = .1f,
                },
            ],
            [SpinalCord(), .. Nerves().SelectMany(hose => hose.BothSides())]
        );
    }

    private static float Furrow(Vector3 point)
    {
        var sum = 0f;
        foreach (var wave in FoldWaves)
            sum += MathF.Sin(Vector4.Dot(wave, new Vector4(point, 1)));
        // A sum of 0 gives 1, the middle of a furrow; 1.2 gives .25; 2.4 or more either way gives
        // 0.
        var ridge = MathF.Min(MathF.Abs(sum) / 2.4f, 1);
        return (1 - ridge) * (1 - ridge);
    }

    private static Hose SpinalCord() =>
        new(
            "Nerves",
            Nerve with
            {
                Glow = .2f,
            },
            [
                new(0, 1.71f, -.012f, .014f),
                new(0, 1.66f, -.022f, .0095f),
                new(0, 1.57f, -.034f, .0068f),
                new(0, 1.45f, -.052f, .0075f),
                new(0, 1.3f, -.07f, .007f),
                new(0, 1.14f, -.055f, .0075f),
                new(0, 1.03f, -.05f, .006f),
                new(0, .985f, -.056f, .003f),
            ]
        )
        {
            Step = .024f,
            Ribbing = .2f,
        };

    /// <summary>
    /// Knots are a position and a thickness. Fibres that should join share a knot, such as the one
    /// at y = 1.435, so move both together. A digit loses .0003 of thickness per knot from .0015,
    /// which reaches zero at the sixth. The rib nerves step down from y = 1.42 to 1.112.
    /// </summary>
    private static IEnumerable<Hose> Nerves() =>
        [
            .. Fibre(
                    new(0, 1.54f, -.038f, .003f),
                    new(.07f, 1.485f, -.026f, .0036f),
                    new(.165f, 1.435f, -.022f, .004f),
                    new(.212f, 1.33f, -.02f, .0036f),
                    new(.254f, 1.17f, -.028f, .0032f),
                    new(.292f, 1.04f, -.008f, .0028f),
                    new(.336f, .92f, .016f, .0023f),
                    new(.35f, .875f, .023f, .002f)
                )
                .WithTwigs(7, .075f, .25f, .78f),
            Fibre(new(0, 1.505f, -.044f, .0026f), new(.07f, 1.468f, -.03f, .0026f), new(.165f, 1.435f, -.022f, .003f)),
            Fibre(
                new(0, 1.47f, -.05f, .0026f),
                new(.09f, 1.447f, -.034f, .0026f),
                new(.2f, 1.42f, -.028f, .0026f),
                new(.252f, 1.28f, -.026f, .0024f),
                new(.29f, 1.14f, -.022f, .002f),
                new(.328f, 1.01f, 0, .0008f)
            ),
            .. Physique.Digits.Select(digit =>
                Fibre([
                    new(.346f, .89f, .021f, .0016f),
                    .. digit
                        .Skip(digit[0].Y > .88f ? 1 : 0)
                        .Select((knot, i) => new Vector4(knot.X, knot.Y, knot.Z - .003f, .0015f - i * .0003f)),
                ]) with
                {
                    Step = .055f,
                }
            ),
            .. Enumerable.Range(0, 8).Select(i => AroundTheRibs(1.42f - i * .044f) with { Step = .03f }),
            .. Fibre(
                    new(0, 1.06f, -.05f, .0036f),
                    new(.05f, .985f, -.04f, .0046f),
                    new(.1f, .88f, -.022f, .0046f),
                    new(.112f, .74f, -.012f, .004f),
                    new(.116f, .6f, -.006f, .0035f),
                    new(.12f, .48f, -.004f, .003f)
                )
                .WithTwigs(6, .11f, .28f, .8f),
            Fibre(new(0, 1.005f, -.052f, .0028f), new(.05f, .95f, -.042f, .003f), new(.1f, .88f, -.022f, .003f)),
        ];

    private static Hose AroundTheRibs(float y)
    {
        Vector4[] course =
        [
            new(0, y, -.062f, .0028f),
            new(.07f, y + .004f, -.062f, .0025f),
            new(.145f, y - .022f, -.02f, .002f),
            new(.14f, y - .05f, .035f, .0009f),
        ];
        // Under moves the position only; the thickness in W is carried over unchanged.
        return Fibre([.. course.Select(knot => new Vector4(Physique.Under(knot.AsVector3(), .016f), knot.W))]);
    }

    private static Hose Fibre(params Vector4[] knots) => new("Nerves", Nerve, knots) { Step = .045f };
}
