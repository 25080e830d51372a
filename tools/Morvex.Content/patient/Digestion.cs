/*
 * Builds the digestive organs as solids, plus one hose for the gullet that runs down into the
 * stomach. Sculpt shapes the upper organs itself and calls Colon and SmallIntestine for the
 * bowels. Both of these turn a path into a shape: one strings overlapping balls along a curve, the
 * other walks a winding line and sweeps a tube through it. Positions are absolute, so organs that
 * touch must be moved together.
 */
using System.Numerics;
using Morvex.Content.Figures;
using static Morvex.Content.Figures.Shape;

namespace Morvex.Content.Patient;

/// <summary>The gullet, stomach, liver, gall bladder, pancreas and bowels.</summary>
public static class Digestion
{
    private static readonly Paint Stomach = Paint.Of("#ffa847", gloss: .85f);

    public static Organs Sculpt()
    {
        // The first knot lies about .008 from the last one of the gullet, with the same radius of
        // .009, so the two run into each other. The ball adds the bulge beside that entrance.
        var stomach = Tube(
                new(.034f, 1.243f, .014f, .009f),
                new(.066f, 1.222f, .026f, .031f),
                new(.076f, 1.19f, .038f, .033f),
                new(.054f, 1.164f, .054f, .025f),
                new(.018f, 1.16f, .06f, .015f),
                new(-.008f, 1.168f, .052f, .01f),
                new(-.03f, 1.156f, .036f, .01f),
                new(-.026f, 1.128f, .026f, .01f)
            )
            .Blend(Ball(new(.076f, 1.226f, .022f), .028f), .012f);
        // The clipping plane is y = 1.19 + .42 * (x + .035), and .92 is about 1 / sqrt(1 + .42²),
        // which turns the height difference into a true distance. Ease runs backwards in the
        // displacement: it is 1 on a slanted line near x = -.018 and 0 from .006 away, so only a
        // narrow strip is moved.
        var liver = Egg(new(-.066f, 1.208f, .022f), new(.056f, .052f, .064f))
            .Blend(Egg(new(-.008f, 1.23f, .052f), new(.06f, .025f, .034f)), .03f)
            .Clip(p => (1.19f + (p.X + .035f) * .42f - p.Y) * .92f, .009f)
            .Displace(.003f, p => -Space.Ease(.006f, 0, MathF.Abs(p.X + .018f - (p.Y - 1.22f) * .25f)));
        var gallBladder = Limb(new(-.036f, 1.196f, .062f), .006f, new(-.052f, 1.173f, .073f), .0115f);
        // Each sine repeats after 2π / 520, about .012, so the surface gets a checkerboard of
        // bumps and dips about .006 wide.
        var pancreas = Limb(new(-.012f, 1.143f, .036f), .012f, new(.085f, 1.152f, .012f), .007f)
            .Displace(.0012f, p => MathF.Sin(p.X * 520) * MathF.Sin(p.Y * 520));
        return new(
            [
                Organs.Solid("Gaster", "Stomach", stomach, Stomach) with
                {
                    Tint = (p, paint) => paint.Mix(Paint.Of("#ffcf7d"), Space.Ease(1.17f, 1.25f, p.Y) * .6f),
                },
                Organs.Solid("Liver", "Spine", liver, Paint.Of("#d2512e", gloss: .95f)),
                Organs.Solid("Liver", "Spine", gallBladder, Paint.Of("#7ed957", gloss: 1)),
                Organs.Solid("Liver", "Spine", pancreas, Paint.Of("#ffe39a", gloss: .4f)) with
                {
                    Detail = .2f,
                },
                Organs.Solid("Bowels", "Gut", Colon(), Paint.Of("#f7902f", gloss: .8f), cell: .0026f),
                Organs.Solid("Bowels", "Gut", SmallIntestine(), Paint.Of("#ffb070", gloss: .9f), cell: .0026f),
            ],
            [
                new Hose(
                    "Gaster",
                    Stomach.Shade(.92f),
                    [
                        new(0, 1.575f, -.004f, .008f),
                        new(0, 1.52f, -.006f, .0065f),
                        new(.001f, 1.38f, -.004f, .0065f),
                        new(.008f, 1.28f, .004f, .007f),
                        new(.04f, 1.238f, .016f, .009f),
                    ]
                ),
            ]
        );
    }

    /// <summary>A chain of pouches that frames the belly, with the appendix at its start.</summary>
    private static Shape Colon()
    {
        // Must stay well below the diameter of the thinnest pouch, 2 * .014 = .028, so that
        // neighbours overlap with a waist between them.
        const float pouchSpacing = .0195f;
        Vector4[] knots =
        [
            new(-.078f, .992f, .036f, .022f),
            new(-.09f, 1.05f, .03f, .0195f),
            new(-.084f, 1.116f, .032f, .019f),
            new(-.045f, 1.122f, .058f, .018f),
            new(0, 1.112f, .07f, .018f),
            new(.048f, 1.118f, .058f, .0175f),
            new(.09f, 1.122f, .026f, .0175f),
            new(.094f, 1.05f, .022f, .0168f),
            new(.084f, .985f, .028f, .016f),
            new(.052f, .958f, .042f, .015f),
            new(.018f, .96f, .036f, .014f),
        ];
        // The curve starts at this knot too, but its first point has distance 0 and isn't added
        // again.
        var pouches = new List<Vector4> { knots[0] };
        foreach (var point in Space.Curve(knots, 32))
        {
            // The radius is left out of the distance. The first point at or past the spacing is
            // taken, so real gaps are slightly wider than the constant.
            if ((point - pouches[^1]).AsVector3().Length() >= pouchSpacing)
                pouches.Add(point);
        }
        // The last pouch may fall short of the curve's end, which the tube from the last knot
        // covers. The appendix starts about .015 from the middle of the first pouch, inside its
        // radius of .022.
        return Blend(.002f, pouches.Select(pouch => Ball(pouch.AsVector3(), pouch.W)))
            .Blend(Tube(knots[^1], new(.002f, .968f, .012f, .0135f), new(0, .972f, -.02f, .012f)), .004f)
            .Blend(
                Tube(
                    new(-.074f, .978f, .04f, .005f),
                    new(-.066f, .958f, .046f, .004f),
                    new(-.054f, .952f, .046f, .0035f)
                ),
                .004f
            );
    }

    /// <summary>One long tube that meanders back and forth in rows of tight loops.</summary>
    private static Shape SmallIntestine()
    {
        const int knotsInLoop = 10;
        // Slightly less than the tube's radius of .0089, so the knots follow the tight turns
        // closely.
        const float stride = .0088f;
        var knots = new List<Vector4>();
        foreach (var (row, loops) in new[] { 3.4f, 3.5f, 2.6f }.Index())
        {
            // Alternate rows run in opposite directions, so each row starts near the side where
            // the one before ended and the tube stays in one piece.
            var heading = row % 2 == 0 ? -1 : 1;
            // A loop advances about .036, so starting .0178 per loop back centres the row near x =
            // .003. Row 0 starts at .003 + 3.4 * .0178, about .064.
            var point = new Vector2(.003f - heading * loops * .0178f, 1.078f - row * .04f);
            for (var i = 0; i <= loops * knotsInLoop; i++)
            {
                var phase = MathF.Tau * (i + .5f) / knotsInLoop;
                // The rows curve back towards the sides: at x = .06 the depth is .0162 less than
                // in the middle, before the small wave.
                var depth = .066f - point.X * point.X * 4.5f + .004f * MathF.Sin(phase * .5f + row * 2);
                knots.Add(new(point, depth, .0089f));

                // The heading swings by up to 1.82 radians, about 104 degrees. Passing a right
                // angle makes the loops fold back a little and lie close together.
                var (sin, cos) = MathF.SinCos((1.68f + .14f * MathF.Sin(i * .45f + row * 2)) * MathF.Cos(phase));
                point += new Vector2(cos * heading, sin) * stride;
            }
        }
        // The egg sits behind the loops, with its front at z = .052, and backs the gaps between
        // them.
        return Tube(knots).Blend(Egg(new(.003f, 1.04f, .03f), new(.062f, .058f, .022f)));
    }
}
