using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>Small geometric helpers shared by sculpting and animation.</summary>
public static class Space
{
    /// <summary>A rotation about x, then y, then z, in degrees.</summary>
    public static Quaternion Degrees(float x, float y, float z) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(z))
        * Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(y))
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(x));

    public static Quaternion Degrees(Vector3 angles) => Degrees(angles.X, angles.Y, angles.Z);

    /// <summary>The shortest rotation that takes one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        (from, to) = (Vector3.Normalize(from), Vector3.Normalize(to));
        var w = 1 + Vector3.Dot(from, to);
        return w > 1e-6f ? Quaternion.Normalize(new(Vector3.Cross(from, to), w)) : new(Across(from), 0);
    }

    /// <summary>Some unit vector at a right angle to a direction.</summary>
    public static Vector3 Across(Vector3 direction) =>
        Vector3.Normalize(Vector3.Cross(direction, MathF.Abs(direction.X) < .8f ? Vector3.UnitX : Vector3.UnitY));

    /// <summary>0 up to <paramref name="from"/>, 1 from <paramref name="to"/> on, and an S-curve between.</summary>
    public static float Ease(float from, float to, float value)
    {
        var t = Math.Clamp((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    /// <summary>How far along the segment, from 0 to 1, its point nearest to <paramref name="point"/> lies.</summary>
    public static float Along(Vector3 from, Vector3 to, Vector3 point) =>
        float.ClampNative(Vector3.Dot(point - from, to - from) / ((to - from).LengthSquared() + 1e-12f), 0, 1);

    /// <summary>A smooth curve through the knots, as <paramref name="steps"/> straight pieces for each span.</summary>
    public static Vector4[] Curve(IReadOnlyList<Vector4> knots, int steps)
    {
        var points = new Vector4[(knots.Count - 1) * steps + 1];
        for (var i = 0; i < points.Length - 1; i++)
        {
            var (span, t) = (i / steps, i % steps / (float)steps);
            var (b, c) = (knots[span], knots[span + 1]);
            var a = span > 0 ? knots[span - 1] : 2 * b - c;
            var d = span + 2 < knots.Count ? knots[span + 2] : 2 * c - b;
            points[i] = b + t / 2 * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
        }
        points[^1] = knots[^1];
        return points;
    }
}
