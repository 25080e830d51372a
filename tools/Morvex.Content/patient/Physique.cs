/*
 * The body is modelled as distance fields, negative inside, that are blended from eggs, limbs and
 * tubes. Only the left half is sculpted in full, and Symmetric folds space to give the right half
 * for Whole and Hull. PatientStep meshes those two, while PatientRig takes the joint points and
 * compares the distances to Arm and Trunk to weight the flesh.
 */
using System.Numerics;
using Morvex.Content.Figures;
using static Morvex.Content.Figures.Shape;

namespace Morvex.Content.Patient;

/// <summary>The patient's outer form, from the crown to the knees. The patient's left is +x.</summary>
public static class Physique
{
    /// <summary>
    /// The four joint points must stay above the shapes: static initialisers run in textual order,
    /// and the arm and hull would otherwise be built with points still at zero.
    /// </summary>
    public static Vector3 Shoulder { get; } = new(.188f, 1.432f, -.015f);

    public static Vector3 Elbow { get; } = new(.266f, 1.16f, -.022f);

    public static Vector3 Wrist { get; } = new(.335f, .925f, .02f);

    public static Vector3 Knuckles { get; } = new(.359f, .838f, .03f);

    public static Shape Head { get; } = SculptHead();

    public static Shape Trunk { get; } = SculptTrunk();

    /// <summary>The left arm.</summary>
    public static Shape Arm { get; } = SculptArm();

    /// <summary>
    /// Trunk, Head and Arm must be set before this line. Features placed off the midline, such as
    /// the ear, gain their twin here.
    /// </summary>
    public static Shape Whole { get; } = Symmetric(Trunk.Blend(Head, .02f).Blend(Arm, .02f).Blend(SculptLeg(), .022f));

    /// <summary>A plain hull a little outside the skin, without the hands, that carries the glow.</summary>
    public static Shape Hull { get; } =
        Symmetric(
            Trunk
                .Blend(SculptLeg(), .022f)
                .Grow(.03f)
                .Blend(Egg(new(0, 1.695f, 0), new(.116f, .146f, .13f)), .07f)
                .Blend(
                    Tube(
                        new(.19f, 1.415f, -.012f, .082f),
                        new(.237f, 1.28f, -.012f, .066f),
                        new(.276f, 1.16f, -.02f, .055f),
                        new(.294f, 1.08f, -.01f, .057f),
                        new(Wrist, .038f)
                    ),
                    .012f
                )
        );

    /// <summary>The course of each digit of the left hand, thumb first, with its radius as w.</summary>
    public static IEnumerable<Vector4[]> Digits =>
        [
            [new(.352f, .905f, .028f, .016f), new(.386f, .882f, .042f, .0115f), new(.41f, .853f, .054f, .0085f)],
            Finger(.027f, .083f, 25),
            Finger(.009f, .091f, 17),
            Finger(-.009f, .085f, 9),
            Finger(-.026f, .067f, 0),
        ];

    /// <summary>The nearest point that lies at least <paramref name="depth"/> under the skin.</summary>
    public static Vector3 Under(Vector3 point, float depth)
    {
        // A point .01 outside with depth .005 moves .015 inwards, and one already deep enough
        // stays put. Blended distances are not exact, so the step is repeated; after four the
        // point is returned even if it still falls short.
        for (var step = 0; step < 4; step++)
            point -= Whole.Normal(point, .004f) * MathF.Max(Whole.Distance(point) + depth, 0);
        return point;
    }

    private static Shape Symmetric(Shape left)
    {
        var (min, max) = left.Bounds;
        // The root replaces a plain absolute value, which would leave a crease down the midline: x
        // 0 reads as about .003, while x .1 hardly changes. The bounds are mirrored from max.X, so
        // the left shape must reach furthest on the +x side.
        return new(
            p => left.Distance(p with { X = MathF.Sqrt(p.X * p.X + 1e-5f) }),
            new(min with { X = -max.X }, max),
            left.Grain
        );
    }

    private static Shape SculptHead()
    {
        var skull = Egg(new(0, 1.712f, -.004f), new(.089f, .101f, .104f));
        var face = Egg(new(0, 1.645f, .024f), new(.066f, .076f, .068f))
            .Blend(Egg(new(0, 1.588f, .062f), new(.024f, .02f, .022f)), .028f)
            .Blend(Limb(new(.05f, 1.625f, .005f), .015f, new(.016f, 1.588f, .058f), .013f), .016f);
        // The eye's hollow is cut before the eye is blended in; cutting afterwards would carve the
        // eye away too.
        return skull
            .Blend(face, .028f)
            .Cut(Egg(new(.034f, 1.679f, .101f), new(.023f, .012f, .017f)), .014f)
            .Blend(Egg(new(.033f, 1.677f, .074f), new(.016f, .0085f, .011f)), .003f)
            .Blend(Limb(new(0, 1.682f, .092f), .004f, new(0, 1.648f, .106f), .009f), .01f)
            .Blend(Ball(new(.0105f, 1.644f, .096f), .0072f), .005f)
            .Blend(Limb(new(0, 1.621f, .092f), .005f, new(.02f, 1.617f, .083f), .002f), .004f)
            .Blend(Limb(new(0, 1.611f, .09f), .0055f, new(.016f, 1.614f, .083f), .002f), .002f)
            .Blend(
                Egg(new(.086f, 1.668f, -.004f), new(.0085f, .025f, .015f))
                    .Turn(Space.Degrees(0, 0, -14), new(.086f, 1.668f, 0)),
                .007f
            )
            .Blend(Limb(new(0, 1.63f, -.016f), .047f, new(0, 1.5f, -.02f), .053f), .018f);
    }

    /// <summary>
    /// The three central eggs overlap in height, spanning about 1.15 to 1.51, .96 to 1.32 and .86
    /// to 1.09, so the blends join them without a gap. The last two parts lie on the left and rely
    /// on the mirroring.
    /// </summary>
    private static Shape SculptTrunk() =>
        Egg(new(0, 1.33f, 0), new(.168f, .18f, .122f))
            .Blend(Egg(new(0, 1.14f, .01f), new(.136f, .18f, .11f)), .055f)
            .Blend(Egg(new(0, .975f, -.006f), new(.148f, .112f, .104f)), .045f)
            .Blend(Egg(new(.076f, 1.378f, .056f), new(.082f, .064f, .056f)), .026f)
            .Blend(Limb(new(.015f, 1.528f, -.032f), .032f, new(.165f, 1.444f, -.018f), .035f), .036f);

    private static Shape SculptArm()
    {
        // Flattens the palm about z .026, its own middle: the .039 radius becomes about .017 thick
        // to either side. Scaling about zero would also drag the palm away from the wrist.
        var palm = Limb(new(.342f, .897f, .024f), .027f, new(.354f, .855f, .029f), .039f)
            .Scale(new(1, 1, .44f), new(0, 0, .026f));
        var hand = Digits.Aggregate(palm, (all, digit) => all.Blend(Tube(digit), .006f));
        // Both tubes meet at Elbow and the second ends at Wrist, so the flesh bends where the
        // skeleton has its joints.
        return Egg(new(.196f, 1.41f, -.012f), new(.057f, .066f, .058f))
            .Blend(Tube(new(.203f, 1.39f, -.012f, .046f), new(.231f, 1.29f, -.01f, .049f), new(Elbow, .036f)), .018f)
            .Blend(
                Tube(
                    new(Elbow, .035f),
                    new(.287f, 1.095f, -.012f, .042f),
                    new(.314f, 1, .006f, .031f),
                    new(Wrist, .022f)
                ),
                .008f
            )
            .Blend(hand, .012f);
    }

    private static Shape SculptLeg() =>
        Tube(
            new(.08f, .92f, -.004f, .083f),
            new(.097f, .77f, .008f, .084f),
            new(.108f, .6f, .01f, .064f),
            new(.112f, .48f, .008f, .052f)
        );

    /// <summary>
    /// An angle of 0 points straight down and larger ones lean towards +x. With length .067 and
    /// angle 0 the tip lies .067 below the root and .018 in front, and the smaller forward shift at
    /// the middle knot gives the finger its curl.
    /// </summary>
    private static Vector4[] Finger(float across, float length, float degrees)
    {
        var root = Knuckles + new Vector3(across, across * .27f, 0);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        var way = new Vector3(sin, -cos, 0) * length;
        return
        [
            new(root, .0098f),
            new(root + way * .52f + new Vector3(0, 0, .005f), .0086f),
            new(root + way + new Vector3(0, 0, .018f), .007f),
        ];
    }
}
