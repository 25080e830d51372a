/*
 * Solid larynx and lungs are gathered with the hoses of the airways into one set of organs, which
 * PatientStep bakes. Both lungs are sculpted at +x and mirrored by the side's sign, and Bronchi
 * then grows its branches over the finished lung. Lungs and bronchi share a joint on each side, so
 * they move together.
 */
using System.Numerics;
using Morvex.Content.Figures;
using static Morvex.Content.Figures.Shape;

namespace Morvex.Content.Patient;

/// <summary>The lungs, with the airways branching over them.</summary>
public static class Respiration
{
    private static readonly Paint Lung = Paint.Of("#259fdc", gloss: .7f);
    private static readonly Paint Airway = Paint.Of("#c4f4ff", gloss: .6f, glow: .15f);

    public static Organs Sculpt()
    {
        var larynx = Limb(new(0, 1.566f, .014f), .0155f, new(0, 1.545f, .016f), .0125f)
            .Blend(Egg(new(0, 1.562f, .026f), new(.006f, .011f, .007f)), .008f);
        var solids = new List<Layer> { Organs.Solid("Airways", "Neck", larynx, Airway.Shade(.9f)) };
        var hoses = new List<Hose>
        {
            new(
                "Airways",
                Airway,
                [new(0, 1.55f, .016f, .0105f), new(0, 1.48f, .02f, .0108f), new(0, 1.405f, .022f, .011f)]
            )
            {
                Step = .0065f,
                Ribbing = .16f,
            },
        };
        foreach (var (side, sign) in PatientRig.Sides)
        {
            var lung = SculptLung(isLeft: sign > 0).Scale(new(sign, 1, 1));
            solids.Add(
                Organs.Solid("Lungs", "Lung" + side, lung, Lung) with
                {
                    Tint = (p, paint) => paint.Mix(Paint.Of("#6fd8f7"), Space.Ease(1.27f, 1.47f, p.Y) * .6f),
                }
            );
            // The lung passed in is already mirrored, so Bronchi has to apply the sign to its own
            // coordinates.
            hoses.AddRange(Bronchi(lung, sign).Select(hose => hose with { Joint = "Lung" + side }));
        }
        return new(solids, hoses);
    }

    /// <summary>A lung on the +x side. The left one makes room for the heart, and the right one has a third lobe.</summary>
    private static Shape SculptLung(bool isLeft)
    {
        // The first cut hollows the base. The next makes room beside the midline, reaching x .072
        // on the left lung but .044 on the right.
        var lung = Egg(new(.084f, 1.305f, .004f), new(.059f, .1f, .072f))
            .Blend(Egg(new(.064f, 1.4f, -.002f), new(.04f, .07f, .052f)), .045f)
            .Cut(Egg(new(.028f, 1.18f, .02f), new(.115f, .088f, .15f)), .012f)
            .Cut(
                isLeft
                    ? Egg(new(.016f, 1.305f, .07f), new(.056f, .058f, .066f))
                    : Egg(new(-.002f, 1.325f, .07f), new(.046f, .06f, .06f)),
                .014f
            );
        return lung.Displace(
            .0034f,
            p =>
            {
                // The groove climbs 1.15 for each unit of x, so .66, about 1 / sqrt(1 + 1.15²),
                // turns the height difference into distance across it. The level groove is nearly
                // flat and needs no such factor.
                var oblique = Groove((p.Y - 1.29f - (p.X - .1f) * 1.15f) * .66f);
                var level = isLeft ? 0 : Groove(p.Y - 1.345f + (p.X - .09f) * .1f);
                // Taking the larger value keeps the groove from doubling its depth where the two
                // meet.
                return -MathF.Max(oblique, level);
            }
        );

        static float Groove(float distance) => Space.Ease(.009f, 0, MathF.Abs(distance));
    }

    private static IEnumerable<Hose> Bronchi(Shape lung, float sign)
    {
        // The first hose ends at this fork and the boughs start from it, which keeps them joined.
        var fork = new Vector2(.058f * sign, 1.385f);
        yield return new(
            "Airways",
            Airway,
            [new(0, 1.415f, .022f, .009f), new(.026f * sign, 1.399f, .038f, .0075f), Branching.On(lung, fork, .0052f)]
        )
        {
            Step = .0065f,
            Ribbing = .14f,
        };

        (float Degrees, float Length, int Forks)[] boughs = [(68, .026f, 2), (-8, .025f, 2), (-56, .046f, 3)];
        // On the right 180 - degrees mirrors the direction, so 68 becomes 112. More forks start
        // thicker: two give a radius of .0038, three .0044.
        foreach (var (degrees, length, forks) in boughs)
        foreach (
            var knots in Branching.Tree(
                lung,
                fork,
                sign > 0 ? degrees : 180 - degrees,
                length,
                .0026f + forks * .0006f,
                forks
            )
        )
            yield return new("Airways", Airway, knots) { Step = .011f };
    }
}
