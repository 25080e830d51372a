/*
 * Shapes a head from a skull, nose and ears, and lays eyes and mouth over it as decals, with brows
 * as solid tubes. Sculpt stores the bare skull in the mount, adds the skin layer and then the
 * features, leaving out those whose size is 0. Decals sit on the skull at small lifts, and a
 * greater lift puts one in front of another. Eyes and brows are described for the left side, at
 * +X, and mirrored for the right.
 */
using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>Sculpts a head and draws its expression on it, in centimetres from the middle of the skull.</summary>
internal sealed class Face(FaceRecipe face, Mount head)
{
    public const float EyeHeight = -2;
    private const float EyeSpacing = 8.1f;

    private static readonly Paint White = Paint.Of("fbfdff", 0, .45f),
        Ink = Paint.Of("24151f", 0);

    private readonly Paint skin = head.Palette["skin"] with { Gloss = .14f, Glow = .22f };
    /// <summary>
    /// Each egg's centre and radius change by the same half, so one end stays fixed. Crown raises
    /// the top from 21.5 and leaves the underside at -17.5; Chin lowers the jaw's end from -19.5
    /// and leaves its upper end at 4.5.
    /// </summary>
    private readonly Shape skull = Shape
        .Egg(new(0, 2 + face.Crown / 2, -1), new(20, 19.5f + face.Crown / 2, 19.5f))
        .Blend(Shape.Egg(new(0, -7.5f - face.Chin / 2, 2.5f), new(16 * face.Jaw, 12 + face.Chin / 2, 15)), 6);

    public void Sculpt()
    {
        head.Shapes["skull"] = skull;
        head.Add(
            new Layer(Features(), skin)
            {
                Detail = 4,
                Cell = .7f,
                Tint = Flush,
            }
        );
        foreach (var side in (int[])[-1, 1])
        {
            if (face.Eyes > 0)
                Eye(side);
            if (face.Brows > 0)
                Brow(side);
        }
        if (face.Mouth > 0)
            Mouth();
    }

    private Shape Features()
    {
        var shape = skull;
        if (face.Nose > 0)
            shape = shape.Blend(
                Shape.Egg(OnSkull(0, -6.6f, .5f * face.Nose), new Vector3(2.5f, 2.1f, 2.5f) * face.Nose),
                1.6f
            );
        if (face.Ears > 0)
        {
            // The smaller egg cuts a hollow into the ear's front. Scaling and turning happen at
            // the origin, before the move, so they do not shift the ear's place.
            var ear = Shape
                .Egg(default, new(3.4f, 4.6f, 2.2f))
                .Cut(Shape.Egg(new(.6f, 0, 2.2f), new(1.8f, 2.7f, 1.6f)), 1);
            shape = shape.Blend(
                ear.Scale(new(face.Ears)).Turn(Space.Degrees(0, 25, -12)).Move(new(19.6f + face.Ears, -4, 1)).Mirror(),
                1
            );
        }
        return shape;
    }

    /// <summary>
    /// Front gives null where the skull has no surface at that point; the depth then counts as 0.
    /// </summary>
    private Vector3 OnSkull(float x, float y, float lift) => new(x, y, (skull.Front(x, y) ?? 0) + lift);

    private Paint Flush(Vector3 point, Paint paint)
    {
        // X is folded to its absolute value, so one centre colours both cheeks.
        var cheek = Space.Ease(7, 1, Vector3.Distance(point with { X = MathF.Abs(point.X) }, new(12, -9, 13)));
        // The added .1 keeps the two limits apart when the nose's size is 0.
        var nose = Space.Ease(4.5f * face.Nose + .1f, 0, Vector3.Distance(point, new(0, -6.6f, 19 + 2 * face.Nose)));
        var rosy = new Paint(paint.Colour * new Vector3(1.02f, .58f, .62f));
        // The scene's shadows are blue, which would turn skin grey where it faces down or away.
        var shadow = Space.Ease(4, 22, point.X * .5f - point.Y * .8f) * .3f;
        // The strongest of the three wins, so overlapping blush and shadow do not add up.
        return paint.Mix(rosy, MathF.Max(MathF.Max(cheek * face.Blush * 1.5f, nose * .6f), shadow));
    }

    private void Eye(int side)
    {
        var (width, height) = (4.4f * face.Eyes, 5 * face.Eyes);
        // Only the left eye winks. A shut eye gets its line and lashes and skips the white and the
        // iris.
        var shut = face.Lids >= 1 || (face.Wink && side > 0);
        var knots = new[] { -1, -.75f, -.3f, .3f, .75f, 1 }.Select(x => x * width).ToArray();
        // The line thickens towards the outer corner, as +X points away from the nose before
        // mirroring.
        float[] weights = [.15f, .38f, .5f, .58f, .58f, .35f];
        var line = knots
            .Zip(weights, (x, weight) => new Vector3(x, shut ? Closed(x) : Top(x), weight * (face.Lashes ? 1.4f : 1)))
            .ToList();
        Mark(Decal.Stroke(line, .42f), Ink);
        if (face.Lashes)
            Mark(
                Decal.Stroke(
                    [line[4], line[4] + new Vector3(1.6f, .1f, -.3f), new(width + 1.9f, line[4].Y + 1.2f, .05f)],
                    .44f
                ),
                Ink
            );
        if (shut)
            return;

        Mark(Decal.Between(-width, width, Bottom, Top, .16f, rows: 3), White);
        var iris = head.Palette["iris"] with { Glow = .35f };
        var centre = new Vector2(-.45f, -.1f);
        Disc(centre, new(3.15f, 3.6f), .22f, iris.Shade(.5f));
        Disc(centre - new Vector2(0, .45f), new(2.6f, 2.8f), .27f, iris);
        Disc(centre, new(1.75f, 2.05f), .32f, Ink);
        // The factor of side undoes the mirroring, so both highlights lie on the same side of
        // their irises. At size 1 the irises are at 7.65 and -7.65, the highlights at 6.55 and
        // -8.75.
        Disc(centre + new Vector2(-1.1f * side, 1.4f - face.Lids * 3), new(.95f), .38f, White with { Glow = 1 });

        float Bottom(float x) =>
            MathF.Max(-Decal.Arc(x, width, height), -height * (.92f - face.Smile * .14f) - x * x * .012f);
        // The lid is the lower of the eye's outline and a cap that Lids pulls down: in the middle
        // the cap is 5.25 for 0, just above the outline's 5, and 1.25 for .5. Frown tips it
        // towards the nose. The outer maximum stops it at the lower lid.
        float Top(float x) =>
            MathF.Max(
                Bottom(x),
                MathF.Min(
                    Decal.Arc(x, width, height),
                    height * (1.05f - 1.6f * face.Lids) + x * face.Frown * .3f - x * x * .04f
                )
            );
        // At size 1 a plain shut eye sags from .92 at the corners to -.92 in the middle. A wink or
        // an open mouth flips it into an arch, from -1.1 up to 1.1.
        float Closed(float x) => (x * x / width - width / 2) * (face.Wink || face.Open > 0 ? -.5f : .42f);

        void Disc(Vector2 at, Vector2 radii, float lift, Paint paint)
        {
            (at, radii) = (at * face.Eyes, radii * face.Eyes);
            Mark(
                Decal.Between(
                    at.X - radii.X,
                    at.X + radii.X,
                    x => Held(x, -1),
                    x => Held(x, 1),
                    lift,
                    steps: radii.X > 2 ? 9 : 6
                ),
                paint
            );

            // Trims the disc to the opening between the lids. Top must never fall below Bottom,
            // because Math.Clamp throws when its limits are reversed.
            float Held(float x, int edge) =>
                Math.Clamp(at.Y + edge * Decal.Arc(x - at.X, radii.X, radii.Y), Bottom(x), Top(x));
        }

        void Mark(Decal decal, Paint paint)
        {
            decal = decal.Move(new(EyeSpacing, EyeHeight));
            // An open eye hangs on the Eyes joint, which the clips squash for a blink; a shut one
            // stays off it and keeps its line.
            head.Add(
                new Layer(skull, paint) { Decal = side > 0 ? decal : decal.Mirror(), Joints = shut ? [] : ["Eyes"] }
            );
        }
    }

    private void Brow(int side)
    {
        // With eyes of size 1 and open lids this is 5.9. The floor of .8 keeps brows from sinking
        // further over small eyes, and Quirk lifts the left brow alone.
        var level =
            EyeHeight
            + 5 * MathF.Max(face.Eyes, .8f)
            + 2.9f
            - MathF.Min(face.Lids, .5f) * 3
            + (side > 0 ? face.Quirk : 0);
        // Frown lowers the inner end and raises the outer one. Each knot takes its depth from the
        // skull, so the brow follows its curve.
        var brow = Shape.Tube(
            Knot(4, -.3f - face.Frown * 1.5f, .95f),
            Knot(8.3f, .8f, 1),
            Knot(12.6f, face.Frown * 1.1f - .6f, .55f)
        );
        head.Add(head.Palette.Coat(brow, "brows") with { Detail = .3f });

        Vector4 Knot(float x, float rise, float radius) =>
            new(OnSkull(x * side, level + rise, .1f), radius * face.Brows);
    }

    private void Mouth()
    {
        var (width, level) = (5 * face.Mouth, -12.4f - face.Chin * .35f + face.Open * .25f);
        var lips = face.Lips is { } paint ? head.Palette[paint] : new(skin.Colour * new Vector3(.5f, .25f, .25f), 0);
        if (face.Lips is not null)
            Mark(
                Decal.Between(
                    -width,
                    width,
                    x => Bottom(x) - Decal.Arc(x, width, 1.3f) * Fullness(x),
                    x => Top(x) + .8f * Fullness(x),
                    .16f
                ),
                lips
            );
        // The lifts rise from the lips at .16 through cavity, tongue and teeth to the line at .37,
        // so each covers the one before.
        if (face.Open > 0)
        {
            Mark(Decal.Between(-width, width, Bottom, Top, .22f, rows: 3), Paint.Of("5a1524", 0));
            var (tongue, teeth) = (width * .55f, width * .9f);
            Mark(
                Decal.Between(
                    -tongue,
                    tongue,
                    x => Bottom(x) + .15f,
                    x => Bottom(x) + Decal.Arc(x, tongue, face.Open * .42f),
                    .27f,
                    8
                ),
                Paint.Of("f0707e", 0, .3f)
            );
            Mark(
                Decal.Between(
                    -teeth,
                    teeth,
                    x => MathF.Max(Bottom(x) + .3f, Top(x) - face.Open * face.Teeth),
                    x => Top(x) - .1f,
                    .32f
                ),
                White
            );
        }
        // Drawn for a closed mouth too. It runs 5% past each corner and thins from .42 in the
        // middle to about .23 at its ends.
        var line = new[] { -1.05f, -.6f, 0, .6f, 1.05f }.Select(x => new Vector3(
            x * width,
            Top(x * width),
            .42f - MathF.Abs(x) * .18f
        ));
        Mark(Decal.Stroke([.. line], .37f), face.Lips is null ? lips : lips.Shade(.5f));

        float Fullness(float x) => 1 - x * x / (width * width);
        // A closed smile of 1 on a mouth of width 5 lifts the corners by 1.33 and lowers the
        // middle by .57. Smirk tilts the whole line, half of it up on the left and half down on
        // the right.
        float Top(float x) =>
            level
            + face.Smile * (face.Open > 0 ? .26f : .38f) * (x * x / width - width * .3f)
            + face.Smirk * x / width / 2;
        // The opening is widest in the middle and closes at the corners, where Fullness is 0. The
        // maximum is needed because a negative base with a fractional power gives NaN.
        float Bottom(float x) => Top(x) - face.Open * MathF.Pow(MathF.Max(Fullness(x), 0), .65f);
        void Mark(Decal decal, Paint paint) => head.Add(new Layer(skull, paint) { Decal = decal });
    }
}
