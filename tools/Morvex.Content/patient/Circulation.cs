/*
 * Builds the two solids of the heart and the hoses that run from it to the head, hands and legs.
 * Sculpt shapes the heart first, because Coronaries lays its trees on the front of the ventricles.
 * GreatVessels and Coronaries give hoses that are used as they stand, while Arteries and Veins
 * describe the +x side and gain mirror images through BothSides. Separate hoses join only because
 * their end knots lie close together, so a trunk and its branches must be moved together.
 */
using System.Numerics;
using Morvex.Content.Figures;
using static Morvex.Content.Figures.Shape;

namespace Morvex.Content.Patient;

/// <summary>The heart, the arteries and the veins.</summary>
public static class Circulation
{
    private static readonly Paint Muscle = Paint.Of("#f5344f", gloss: .9f);
    private static readonly Paint Artery = Paint.Of("#ff3653", gloss: .6f, glow: .25f);
    private static readonly Paint Vein = Paint.Of("#3f68ff", gloss: .6f, glow: .25f);

    public static Organs Sculpt()
    {
        // The limb narrows from .031 to .015 downwards and towards +x, which gives the egg its
        // pointed lower end. The ventricles stay apart from the atria because the coronary trees
        // need them alone as their ground.
        var ventricles = Egg(new(.008f, 1.316f, .068f), new(.041f, .039f, .033f))
            .Blend(Limb(new(.022f, 1.314f, .07f), .031f, new(.046f, 1.277f, .078f), .015f), .018f);
        var atria = Egg(new(-.029f, 1.335f, .066f), new(.018f, .027f, .023f))
            .Blend(Egg(new(.037f, 1.35f, .07f), new(.017f, .013f, .017f)));
        // Only the last group is mirrored, as a mirror image of the lopsided heart and great
        // vessels would double them. The tint of the ventricles grows with height: at y = 1.33,
        // halfway from 1.3 to 1.36, Ease gives .5 and the mix is .3.
        return new(
            [
                Organs.Solid("HeartMuscle", "Heart", ventricles, Muscle) with
                {
                    Tint = (p, paint) => paint.Mix(Paint.Of("#ff7c86"), Space.Ease(1.3f, 1.36f, p.Y) * .6f),
                },
                Organs.Solid("HeartMuscle", "Heart", atria, Paint.Of("#d42a58", gloss: .9f)),
            ],
            [
                .. GreatVessels(),
                .. Coronaries(ventricles),
                .. Arteries().Concat(Veins()).SelectMany(hose => hose.BothSides()),
            ]
        );
    }

    private static IEnumerable<Hose> GreatVessels()
    {
        // These copies glow less and shine more, for the vessels close to the heart. The two long
        // trunks below keep the plain paints, so they match the branches that Red and Blue make.
        var (red, blue) = (Artery with { Glow = .05f, Gloss = .9f }, Vein with { Glow = .05f, Gloss = .9f });
        // The arch swings from z = .056 to -.005 in two spans, so its step is half the default
        // .028. Wider rings would cut the corner of the bend.
        yield return new(
            "Arteries",
            red,
            [
                new(-.002f, 1.335f, .07f, .0135f),
                new(-.011f, 1.375f, .068f, .013f),
                new(-.002f, 1.404f, .056f, .0125f),
                new(.02f, 1.404f, .03f, .012f),
                new(.024f, 1.37f, -.005f, .011f),
                new(.013f, 1.29f, -.025f, .0105f),
            ]
        )
        {
            Step = .014f,
        };
        // Starts at y = 1.3, .01 above the end of the arch and with the same radius of .0105, so
        // the two tubes overlap without a gap. It ends at y = 1.02, just below the first knot of
        // the leg arteries at 1.025, whose smaller radius of .0078 hides the fork inside the
        // trunk.
        yield return new(
            "Arteries",
            Artery,
            [
                new(.013f, 1.3f, -.025f, .0105f),
                new(.011f, 1.2f, -.02f, .01f),
                new(.009f, 1.1f, -.016f, .0095f),
                new(0, 1.02f, -.012f, .009f),
            ]
        );
        yield return new(
            "Veins",
            blue,
            [
                new(.008f, 1.332f, .083f, .012f),
                new(.014f, 1.36f, .082f, .0115f),
                new(.028f, 1.378f, .066f, .0095f),
                new(.054f, 1.382f, .04f, .007f),
            ]
        )
        {
            Step = .013f,
        };
        yield return new(
            "Veins",
            blue,
            [new(-.031f, 1.345f, .062f, .0095f), new(-.031f, 1.39f, .052f, .009f), new(-.026f, 1.43f, .04f, .008f)]
        );
        // Ends .005 below the first knot of the leg veins and is wider there, .008 against .007,
        // so it covers the place where the mirrored pair parts.
        yield return new(
            "Veins",
            Vein,
            [
                new(-.026f, 1.325f, .05f, .0095f),
                new(-.018f, 1.27f, .005f, .0095f),
                new(-.013f, 1.15f, -.016f, .009f),
                new(-.012f, 1.06f, -.02f, .009f),
                new(0, 1, -.024f, .008f),
            ]
        );
    }

    /// <summary>
    /// With two forks a tree has at most 1 + 2 + 4 = 7 pieces, fewer where a middle or tip misses
    /// the front of the heart. The first piece thins from .0028 to .0028 * .72, about .002. No
    /// piece is longer than .027, less than the default step, so the step of .013 lets the longer
    /// ones have a ring between their ends. The joint makes them move with the heart instead of
    /// bending with the flesh around them.
    /// </summary>
    private static IEnumerable<Hose> Coronaries(Shape heart) =>
        Branching
            .Tree(heart, new(.02f, 1.342f), -78, .027f, .0028f, 2)
            .Select(knots => new Hose("HeartMuscle", Paint.Of("#ffc2b4", .8f, .2f), knots))
            .Concat(
                Branching
                    .Tree(heart, new(-.008f, 1.335f), -88, .02f, .0024f, 2)
                    .Select(knots => new Hose("HeartMuscle", Paint.Of("#7d8cff", .8f, .2f), knots))
            )
            .Select(hose => hose with { Joint = "Heart", Step = .013f });

    /// <summary>
    /// The arm continues from the last knot of its upper part, and its two lower vessels meet again
    /// at (.34, .853, .031). The finger vessels drop a digit's first knot when it lies above their
    /// own start at y = .88, so that they don't double back. Their radii replace those of the digit
    /// and shrink by .0004 a knot: .0017, .0013, .0009, .0005, .0001. A sixth remaining knot would
    /// get a negative radius.
    /// </summary>
    private static IEnumerable<Hose> Arteries() =>
        [
            .. Red(
                    new(.006f, 1.405f, .048f, .0055f),
                    new(.022f, 1.47f, .022f, .005f),
                    new(.028f, 1.56f, .005f, .0045f),
                    new(.042f, 1.62f, .005f, .0038f),
                    new(.062f, 1.68f, .015f, .003f),
                    new(.062f, 1.74f, .02f, .002f),
                    new(.04f, 1.785f, .015f, .001f)
                )
                .WithTwigs(4, .05f, .45f, .8f),
            .. Red(
                    new(.008f, 1.41f, .04f, .0055f),
                    new(.05f, 1.462f, .022f, .0058f),
                    new(.125f, 1.462f, .008f, .0056f),
                    new(.188f, 1.415f, -.002f, .0054f),
                    new(.224f, 1.3f, 0, .005f),
                    new(.262f, 1.17f, -.01f, .0045f)
                )
                .WithTwigs(4, .075f, .45f),
            .. Red(
                    new(.262f, 1.17f, -.01f, .0042f),
                    new(.3f, 1.09f, -.002f, .0036f),
                    new(.325f, 1, .012f, .003f),
                    new(.345f, .92f, .024f, .0026f),
                    new(.368f, .868f, .031f, .0022f),
                    new(.34f, .853f, .031f, .002f)
                )
                .WithTwigs(2, .06f, .1f, .35f),
            Red(
                new(.262f, 1.17f, -.01f, .0038f),
                new(.272f, 1.08f, -.002f, .003f),
                new(.303f, .99f, .012f, .0026f),
                new(.327f, .91f, .024f, .0022f),
                new(.34f, .853f, .031f, .002f)
            ),
            .. Physique.Digits.Select(digit =>
                Red([
                    new(.35f, .88f, .029f, .0018f),
                    .. digit.Skip(digit[0].Y > .88f ? 1 : 0).Select((knot, i) => knot with { W = .0017f - i * .0004f }),
                ]) with
                {
                    Step = .05f,
                }
            ),
            .. Red(
                    new(0, 1.025f, -.012f, .0078f),
                    new(.042f, .97f, .002f, .007f),
                    new(.08f, .89f, .028f, .0065f),
                    new(.088f, .77f, .025f, .0058f),
                    new(.098f, .63f, .015f, .005f),
                    new(.11f, .48f, .005f, .0045f)
                )
                .WithTwigs(6, .11f, .3f, .8f),
            .. Enumerable.Range(0, 2).Select(i => Flank(Red, 1.2f - i * .07f)),
        ];

    /// <summary>
    /// The leg vein keeps nearer the middle than the artery, for example x = .066 against .088 at
    /// the knee end of the thigh, so the two stay apart. The flank veins start at y = 1.18 and
    /// 1.11, .02 below the arteries at 1.2 and 1.13, for the same reason.
    /// </summary>
    private static IEnumerable<Hose> Veins() =>
        [
            .. Blue(
                    new(0, 1.432f, .04f, .006f),
                    new(.032f, 1.452f, .034f, .0055f),
                    new(.039f, 1.53f, .004f, .0046f),
                    new(.038f, 1.6f, -.012f, .004f),
                    new(.062f, 1.665f, -.02f, .003f),
                    new(.07f, 1.73f, -.02f, .001f)
                )
                .WithTwigs(2, .045f, .55f, .7f),
            .. Blue(
                    new(.026f, 1.445f, .04f, .005f),
                    new(.065f, 1.452f, .046f, .005f),
                    new(.125f, 1.448f, .026f, .005f),
                    new(.19f, 1.44f, .018f, .0045f),
                    new(.238f, 1.33f, .008f, .0042f),
                    new(.272f, 1.19f, -.004f, .0038f),
                    new(.284f, 1.08f, .006f, .0034f),
                    new(.318f, .98f, .016f, .0028f),
                    new(.348f, .875f, .026f, .0016f)
                )
                .WithTwigs(5, .065f, .33f, .8f),
            .. Blue(
                    new(0, 1.005f, -.024f, .007f),
                    new(.034f, .952f, -.006f, .0065f),
                    new(.064f, .88f, .022f, .006f),
                    new(.066f, .76f, .02f, .0052f),
                    new(.082f, .62f, .018f, .0046f),
                    new(.096f, .48f, .012f, .004f)
                )
                .WithTwigs(4, .1f, .42f, .8f),
            .. Enumerable.Range(0, 2).Select(i => Flank(Blue, 1.18f - i * .07f)),
        ];

    /// <summary>A branch from the spine round the side of the belly.</summary>
    private static Hose Flank(Func<Vector4[], Hose> vessel, float y) =>
        vessel([
            new(.008f, y, -.022f, .0034f),
            new(.05f, y - .002f, -.025f, .0028f),
            new(.09f, y - .018f, -.008f, .002f),
            new(.114f, y - .044f, .02f, .0007f),
        ]);

    /// <summary>
    /// Twigs are copies of their stem, so the part and paint set here reach them as well.
    /// </summary>
    private static Hose Red(params Vector4[] knots) => new("Arteries", Artery, knots);

    private static Hose Blue(params Vector4[] knots) => new("Veins", Vein, knots);
}
