/*
 * Folds the statements of a script into one shape, from first to last. Read joins each new solid
 * to what is there so far, Solid reads a primitive or a named shape, and Modify wraps it in the
 * modifiers that follow. They share one Words per statement, so the order in which the code reads
 * arguments is the word order of the language.
 */
using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>Reads the shape language of the recipes, which <c>docs/figures.md</c> describes.</summary>
/// <param name="named">Finds a shape by a name that is not one of the primitives.</param>
/// <param name="ground">The z of the surface that <c>on</c> measures from, at an x and a y.</param>
public sealed class ShapeScript(Func<string, Shape?> named, Func<float, float, float> ground)
{
    /// <exception cref="FormatException">The script is at fault; the message quotes the statement.</exception>
    public Shape Read(string script)
    {
        Shape? all = null;
        foreach (var words in Words.Statements(script))
        {
            // The first statement has nothing to join and is read as a plain solid. After it the
            // leading word decides, and a cut touches just what came before it.
            all =
                all is null ? Solid(words)
                : words.Take("all") ? Modify(all, default, words)
                : words.Take("cut") ? Join(all.Cut, 1.6f, words)
                : words.Take("keep") ? Join(all.Clip, 1.6f, words)
                : Join(all.Blend, .8f, words);
        }
        return all ?? throw new FormatException("A shape is empty.");
    }

    private Shape Join(Func<Shape, float, Shape> join, float usualSoft, Words words)
    {
        // The softness stands before the solid in the script, so it has to be read first.
        var soft = words.Take("soft") ? words.Number() : usualSoft;
        return join(Solid(words), soft);
    }

    private Shape Solid(Words words)
    {
        var onGround = words.Take("on");
        // Turn and scale work around the first point read; a named shape reads none and uses the
        // origin.
        Vector3? pivot = null;
        var shape = words.Word() switch
        {
            "ball" => Shape.Ball(Point(), words.Number()),
            "egg" => Shape.Egg(Point(), words.Triple()),
            "box" => Shape.Box(Point(), words.Triple(), words.NumberOr(0)),
            "drum" => Shape.Drum(Point(), words.Number(), words.Number(), words.Number(), words.NumberOr(.5f)),
            "ring" => Shape.Ring(Point(), words.Number(), words.Number()),
            "tube" => Shape.Tube(words.Several(() => new Vector4(Point(), words.Number()))),
            "plate" => Shape.Plate(Point(), words.Number(), words.Several(words.Pair)),
            var name => named(name) ?? throw words.Fault($"names the unknown shape '{name}'"),
        };
        return Modify(shape, pivot ?? default, words);

        Vector3 Point()
        {
            var point = words.Triple();
            // With the ground at 4, a z of 1 becomes 5, and the pivot takes the raised point.
            point.Z += onGround ? ground(point.X, point.Y) : 0;
            pivot ??= point;
            return point;
        }
    }

    private static Shape Modify(Shape shape, Vector3 pivot, Words words)
    {
        while (words.Any)
        {
            // The pivot stays put along the chain, so a turn after a move still goes around the
            // old place.
            shape = words.Word() switch
            {
                "turn" => shape.Turn(Space.Degrees(words.Triple()), pivot),
                "scale" => shape.Scale(Factors(words), pivot),
                "move" => shape.Move(words.Triple()),
                "grow" => shape.Grow(words.Number()),
                "shell" => shape.Shell(words.Number()),
                "mirror" => shape.Mirror(words.NumberOr(0)),
                "around" => Around(shape, (int)words.Number(), words),
                "row" => Row(shape, (int)words.Number(), words.Triple()),
                "ribs" => Ribs(shape, pivot, words.Number(), words.Number()),
                "bumps" => Bumps(shape, words.Number(), words.Number()),
                var word => throw words.Fault($"has '{word}' where a modifier should be"),
            };
        }
        return shape;
    }

    private static Vector3 Factors(Words words)
    {
        var first = words.Number();
        // One number scales evenly; a second calls for a third.
        return words.AtNumber ? new(first, words.Number(), words.Number()) : new(first);
    }

    private static Shape Around(Shape shape, int count, Words words)
    {
        // Without a step of their own the copies spread evenly about y, 6 of them 60 degrees
        // apart. The first is not turned.
        var step = words.AtNumber ? words.Triple() : new(0, 360f / count, 0);
        return Shape.Blend(0, Enumerable.Range(0, count).Select(i => shape.Turn(Space.Degrees(step * i))));
    }

    private static Shape Row(Shape shape, int count, Vector3 step) =>
        Shape.Blend(0, Enumerable.Range(0, count).Select(i => shape.Move(step * i)));

    /// <summary>
    /// Atan2 gives the angle about the vertical line through the pivot, 0 towards +z, so a count of
    /// 8 puts a crest every 45 degrees.
    /// </summary>
    private static Shape Ribs(Shape shape, Vector3 axis, float count, float depth) =>
        shape.Displace(depth, p => MathF.Cos(count * MathF.Atan2(p.X - axis.X, p.Z - axis.Z)));

    private static Shape Bumps(Shape shape, float size, float depth) =>
        shape.Displace(
            depth,
            p =>
            {
                // The pattern repeats every size units along each axis. The three products add up
                // to 1.5 at most, so the division brings the wave into -1 to 1.
                var (sin, cos) = Vector3.SinCos(p * (MathF.Tau / size));
                return (sin.X * cos.Y + sin.Y * cos.Z + sin.Z * cos.X) / 1.5f;
            }
        );
}
