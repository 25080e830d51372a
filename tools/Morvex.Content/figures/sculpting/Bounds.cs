/*
 * Immutable box arithmetic that shapes use to track their extent and to skip costly distance calls
 * for points far from a solid.
 */
using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3 centre, Vector3 reach) => new(centre - reach, centre + reach);

    /// <summary>
    /// Throws on an empty sequence, as Aggregate has no seed to start from.
    /// </summary>
    public static Bounds Of(IEnumerable<Vector3> points) =>
        points.Select(point => new Bounds(point, point)).Aggregate((all, next) => all.With(next));

    public Bounds With(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// Boxes that don't overlap give a Min above Max on some axis.
    /// </summary>
    public Bounds Within(Bounds other) => new(Vector3.Max(Min, other.Min), Vector3.Min(Max, other.Max));

    public Bounds Grow(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public Bounds Transform(Matrix4x4 matrix)
    {
        var (min, size) = (Min, Size);
        // The bits of i pick a corner, so 5 is (1, 0, 1). Turning can make any of the eight the
        // outermost.
        return Of(
            Enumerable
                .Range(0, 8)
                .Select(i => Vector3.Transform(min + size * new Vector3(i & 1, i >> 1 & 1, i >> 2), matrix))
        );
    }

    /// <summary>Whether the point lies outside the box, by more than <paramref name="distance"/>.</summary>
    public bool IsFartherThan(float distance, Vector3 point)
    {
        // Squares spare a root: a gap of (3, 4, 0) gives 25, which beats distance 4 (16). A
        // negative distance counts as 0.
        var gap = Vector3.MaxNative(Vector3.MaxNative(Min - point, point - Max), Vector3.Zero).LengthSquared();
        return gap > (distance > 0 ? distance * distance : 0);
    }
}
