/*
 * A Christmas hat and a carved pumpkin are built from layers around the origin, which stands for
 * the head's joint. OnTheNeck then shifts the finished layers to where PatientRig puts that joint,
 * so it must come after the last layer is added. PatientStep bakes the returned figures into
 * separate models.
 */
using System.Numerics;
using Morvex.Content.Figures;
using static Morvex.Content.Figures.Shape;

namespace Morvex.Content.Patient;

/// <summary>What the seasonal patients wear on their heads, sculpted about the head's joint and then put in its place.</summary>
public static class SeasonalHeads
{
    public static Figure Christmas()
    {
        var (felt, fur) = (Paint.Of("#e8283c"), Paint.Of("#f6fbff"));
        // The clip keeps what lies above y .172; the fur ring, centred at .166 with radius .022,
        // covers the cut edge.
        var cap = Tube(
                new(0, .2f, .004f, .07f),
                new(.012f, .255f, 0, .048f),
                new(.06f, .29f, 0, .028f),
                new(.115f, .268f, .01f, .017f),
                new(.134f, .228f, .018f, .01f)
            )
            .Clip(p => .172f - p.Y);
        var figure = new Figure("Christmas", new Skeleton()) { Cell = .004f, ShadeReach = .03f };
        figure.Layers.AddRange([
            new(cap, felt) { Group = "Hat" },
            new(Fluffy(Ring(new(0, .166f, .006f), .076f, .022f).Scale(new(1, 1, 1.14f))), fur) { Group = "Hat" },
            new(Fluffy(Ball(new(.137f, .21f, .02f), .025f)), fur) { Group = "Hat" },
        ]);
        return OnTheNeck(figure);
    }

    public static Figure Halloween()
    {
        var centre = new Vector3(0, .08f, .028f);
        // The absolute cosine peaks twelve times around, giving twelve ribs with furrows up to
        // .008 deep.
        var gourd = Egg(centre, new(.142f, .126f, .138f))
            .Cut(Ball(new(0, .225f, .015f), .035f), .04f)
            .Displace(.008f, p => MathF.Abs(MathF.Cos(MathF.Atan2(p.X, p.Z - centre.Z) * 6)) - 1);
        var face = new Shape(Carving, Bounds.Around(new(0, .08f, .1f), new(.1f)), .01f);
        var figure = new Figure("Halloween", new Skeleton()) { Cell = .0035f, ShadeReach = .03f };
        figure.Layers.AddRange([
            new(gourd.Cut(face, .003f), Paint.Of("#ff8a1f", gloss: .5f)) { Group = "Gourd" },
            new(
                Tube(new(0, .18f, .015f, .017f), new(.003f, .215f, .015f, .01f), new(.022f, .238f, .015f, .009f)),
                Paint.Of("#5f9a3a")
            )
            {
                Group = "Gourd",
            },
            new(Egg(centre, new(.128f, .113f, .124f)), Paint.Of("#ffffff", glow: 1))
            {
                // This glowing egg is .014 narrower than the gourd in x and is not cut by the
                // face, so it shows through the holes.
                Part = "InsidePumpkin",
                Detail = .1f,
            },
        ]);
        return OnTheNeck(figure);
    }

    private static Figure OnTheNeck(Figure head)
    {
        // Runs by index because each layer is replaced by a moved copy. A second call would shift
        // the head again.
        for (var i = 0; i < head.Layers.Count; i++)
            head.Layers[i] = head.Layers[i] with
            {
                Shape = head.Layers[i].Shape.Move(PatientRig.Skeleton["Head"].Position),
            };
        return head;
    }

    private static Shape Fluffy(Shape shape) =>
        shape.Displace(.0025f, p => MathF.Sin(p.X * 260) * MathF.Sin(p.Y * 240) * MathF.Sin(p.Z * 250));

    /// <summary>Two eyes, a nose and a jagged grin, cut through the front.</summary>
    private static float Carving(Vector3 p)
    {
        var x = MathF.Abs(p.X);
        var tooth = MathF.Abs(x * 28 % 1 - .5f) * .02f;
        // Negative inside the grin. At x .05 the tooth adds .002, so the opening is centred at y
        // .0395 and reaches .0095 up and down.
        var grin = MathF.Max(MathF.Abs(p.Y - .025f - x * x * 5 - tooth) - .016f + x * .13f, x - .085f);
        var holes = MathF.Min(grin, MathF.Min(Triangle(x - .05f, p.Y - .1f, .044f), Triangle(x, p.Y - .068f, .022f)));
        // Limits the holes to z above .03, leaving the back of the gourd whole.
        return MathF.Max(holes, .03f - p.Z);

        // The base lies at y 0 and the tip at height; a height of .044 gives a base about .027
        // wide to either side.
        static float Triangle(float x, float y, float height) =>
            MathF.Max(-y, MathF.Abs(x) * .85f + (y - height) * .52f);
    }
}
