using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>A solid, given by its signed distance: negative inside, positive outside. Shapes are immutable.</summary>
/// <param name="distance">The distance to the surface; an estimate serves away from it.</param>
/// <param name="bounds">A box that holds the whole solid.</param>
/// <param name="grain">The radius of the finest feature, which decides how finely the solid is meshed.</param>
public sealed partial class Shape(Func<Vector3, float> distance, Bounds bounds, float grain)
{
    public Func<Vector3, float> Distance { get; } = distance;

    public Bounds Bounds { get; } = bounds;

    public float Grain { get; } = grain;

    /// <summary>The outward direction at a point, averaged over <paramref name="reach"/>.</summary>
    public Vector3 Normal(Vector3 point, float reach)
    {
        Vector3 a = new(1, -1, -1),
            b = new(-1, -1, 1),
            c = new(-1, 1, -1),
            d = Vector3.One;
        var slope =
            a * Distance(point + a * reach)
            + b * Distance(point + b * reach)
            + c * Distance(point + c * reach)
            + d * Distance(point + d * reach);
        return slope.LengthSquared() > 1e-20f ? Vector3.Normalize(slope) : Vector3.UnitY;
    }

    /// <summary>The z of the foremost surface at (x, y), or null where the solid is missed.</summary>
    public float? Front(float x, float y)
    {
        for (var z = Bounds.Max.Z + Grain; z > Bounds.Min.Z; )
        {
            var gap = Distance(new(x, y, z));
            if (gap < Grain * .002f)
                return z;
            z -= gap * .8f;
        }
        return null;
    }

    /// <summary>Both solids, with a fillet about <paramref name="soft"/> wide where they meet.</summary>
    public Shape Blend(Shape other, float soft = 0)
    {
        var (first, second, box) = (Distance, other.Distance, other.Bounds);
        return new(
            p =>
            {
                var d = first(p);
                return box.IsFartherThan(d + soft, p) ? d : SoftMin(d, second(p), soft);
            },
            Bounds.With(box).Grow(soft / 4),
            MathF.Min(Grain, other.Grain)
        );
    }

    public static Shape Blend(float soft, params IEnumerable<Shape> shapes) =>
        shapes.Aggregate((all, next) => all.Blend(next, soft));

    /// <summary>This solid with the other carved out of it.</summary>
    public Shape Cut(Shape other, float soft = 0)
    {
        var (first, second, box) = (Distance, other.Distance, other.Bounds);
        return new(
            p =>
            {
                var d = first(p);
                return box.IsFartherThan(soft - d, p) ? d : -SoftMin(-d, second(p), soft);
            },
            Bounds,
            MathF.Min(Grain, other.Grain)
        );
    }

    /// <summary>What lies inside both solids.</summary>
    public Shape Clip(Shape other, float soft = 0) =>
        new(
            p => -SoftMin(-Distance(p), -other.Distance(p), soft),
            Bounds.Within(other.Bounds),
            MathF.Min(Grain, other.Grain)
        );

    /// <summary>The part of the solid where a distance function is negative.</summary>
    public Shape Clip(Func<Vector3, float> region, float soft = 0) =>
        new(p => -SoftMin(-Distance(p), -region(p), soft), Bounds, Grain);

    public Shape Grow(float by) => new(p => Distance(p) - by, Bounds.Grow(MathF.Max(by, 0)), Grain);

    /// <summary>A wall of the given thickness, centred on the surface.</summary>
    public Shape Shell(float thickness) =>
        new(p => MathF.Abs(Distance(p)) - thickness / 2, Bounds.Grow(thickness / 2), MathF.Min(Grain, thickness * .6f));

    /// <summary>Raises the surface by <paramref name="depth"/> times a pattern that runs from -1 to 1.</summary>
    public Shape Displace(float depth, Func<Vector3, float> pattern) =>
        new(p => Distance(p) - depth * pattern(p), Bounds.Grow(MathF.Abs(depth)), Grain);

    /// <summary>The solid and its mirror image across x = 0.</summary>
    public Shape Mirror(float soft = 0) => Blend(Scale(new Vector3(-1, 1, 1)), soft);

    public Shape Move(Vector3 by) => new(p => Distance(p - by), new(Bounds.Min + by, Bounds.Max + by), Grain);

    /// <summary>Turns the solid about <paramref name="pivot"/>.</summary>
    public Shape Turn(Quaternion rotation, Vector3 pivot = default) =>
        Transform(
            Matrix4x4.CreateTranslation(-pivot)
                * Matrix4x4.CreateFromQuaternion(rotation)
                * Matrix4x4.CreateTranslation(pivot)
        );

    public Shape Scale(Vector3 by, Vector3 pivot = default) => Transform(Matrix4x4.CreateScale(by, pivot));

    /// <summary>Scales, turns and moves the solid.</summary>
    public Shape Transform(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var scale = new[] { matrix.X, matrix.Y, matrix.Z }.Min(axis => axis.Length());
        return new(p => Distance(Vector3.Transform(p, inverse)) * scale, Bounds.Transform(matrix), Grain * scale);
    }

    private static float SoftMin(float a, float b, float soft)
    {
        var overlap = soft - MathF.Abs(a - b);
        return float.MinNative(a, b) - (overlap > 0 ? overlap * overlap / (4 * soft) : 0);
    }
}
