using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>A flat drawing, such as an eye or an emblem, laid on the front of a shape.</summary>
/// <param name="Rungs">The drawing as a ladder: it fills the space from each rung to the next.</param>
/// <param name="Lift">How far the drawing floats over the surface; higher drawings cover lower ones.</param>
/// <param name="Rows">The number of pieces that a rung is bent into.</param>
public sealed record Decal(IReadOnlyList<(Vector2 Low, Vector2 High)> Rungs, float Lift, int Rows = 1)
{
    /// <summary>Takes the drawing and the shape it lies on to their place in the figure.</summary>
    public Matrix4x4 Placement { get; init; } = Matrix4x4.Identity;

    /// <summary>The area between two curves. Rungs crowd towards both ends, where round outlines bend most.</summary>
    public static Decal Between(
        float left,
        float right,
        Func<float, float> low,
        Func<float, float> high,
        float lift,
        int steps = 12,
        int rows = 2
    )
    {
        var rungs =
            from step in Enumerable.Range(0, steps + 1)
            let x = float.Lerp(left, right, (1 - MathF.Cos(MathF.PI * step / steps)) / 2)
            select (new Vector2(x, MathF.Min(low(x), high(x))), new Vector2(x, high(x)));
        return new([.. rungs], lift, rows);
    }

    /// <summary>A brush stroke through the knots, each a position with the stroke's half width there as z.</summary>
    public static Decal Stroke(IReadOnlyList<Vector3> knots, float lift)
    {
        var points = Space.Curve([.. knots.Select(knot => new Vector4(knot, 0))], 4);
        var rungs = points.Select(
            (point, i) =>
            {
                var along = Vector2.Normalize(
                    (points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]).AsVector2()
                );
                var across = new Vector2(-along.Y, along.X) * point.Z;
                return (point.AsVector2() - across, point.AsVector2() + across);
            }
        );
        return new([.. rungs], lift);
    }

    /// <summary>Half the height of an ellipse at an offset from its centre.</summary>
    public static float Arc(float offset, float halfWidth, float halfHeight) =>
        halfHeight * MathF.Sqrt(MathF.Max(0, 1 - offset * offset / (halfWidth * halfWidth)));

    public static Decal Oval(Vector2 centre, Vector2 radii, float lift, int steps = 8) =>
        Between(
            centre.X - radii.X,
            centre.X + radii.X,
            x => centre.Y - Arc(x - centre.X, radii.X, radii.Y),
            x => centre.Y + Arc(x - centre.X, radii.X, radii.Y),
            lift,
            steps
        );

    public Decal Move(Vector2 by) => this with { Rungs = [.. Rungs.Select(rung => (rung.Low + by, rung.High + by))] };

    /// <summary>The drawing's mirror image across x = 0.</summary>
    public Decal Mirror() =>
        this with
        {
            Rungs =
            [
                .. Rungs
                    .Reverse()
                    .Select(rung => (rung.Low with { X = -rung.Low.X }, rung.High with { X = -rung.High.X })),
            ],
        };

    /// <summary>Lays the drawing on a shape.</summary>
    public Surface LayOn(Shape shape)
    {
        var surface = new Surface();
        var depth = shape.Bounds.Centre.Z;
        foreach (var (low, high) in Rungs)
        {
            for (var row = 0; row <= Rows; row++)
            {
                var at = Vector2.Lerp(low, high, row / (float)Rows);
                depth = shape.Front(at.X, at.Y) ?? depth;
                surface.Points.Add(Vector3.Transform(new Vector3(at, depth + Lift), Placement));
            }
        }
        var mirrored = Placement.GetDeterminant() < 0;
        for (var rung = 0; rung < Rungs.Count - 1; rung++)
        {
            for (var row = 0; row < Rows; row++)
            {
                var (near, far) = (rung * (Rows + 1) + row, (rung + 1) * (Rows + 1) + row);
                surface.AddQuad(near, far, far + 1, near + 1, mirrored);
            }
        }
        return surface;
    }
}
