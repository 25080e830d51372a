/*
 * Keeps a sum of weighted planes as the ten distinct numbers of a symmetric matrix, so its size
 * stays the same however many planes go in. Plane makes the sum for one plane and Add merges two;
 * Error measures a point against the total, and Best solves for the point where it is least.
 */
using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>The weighted sum of a point's squared distances to a set of planes.</summary>
internal struct Quadric
{
    private double xx,
        xy,
        xz,
        yy,
        yz,
        zz,
        x,
        y,
        z,
        constant;

    /// <summary>
    /// For unit normals this is the sum of the planes' weights, as the squares of a normal add up
    /// to 1.
    /// </summary>
    public readonly double Weight => xx + yy + zz;

    /// <summary>
    /// The normal must have unit length, or the error is no longer a squared distance. The plane y
    /// = 2 with weight 3 stores yy 3, y -6 and constant 12, so Error at height 5 gives 27, or 3
    /// times 3 squared.
    /// </summary>
    public static Quadric Plane(Vector3 point, Vector3 normal, double weight)
    {
        double a = normal.X,
            b = normal.Y,
            c = normal.Z,
            d = -(a * point.X + b * point.Y + c * point.Z);
        return new()
        {
            xx = weight * a * a,
            xy = weight * a * b,
            xz = weight * a * c,
            yy = weight * b * b,
            yz = weight * b * c,
            zz = weight * c * c,
            x = weight * a * d,
            y = weight * b * d,
            z = weight * c * d,
            constant = weight * d * d,
        };
    }

    public void Add(in Quadric other)
    {
        (xx, xy, xz) = (xx + other.xx, xy + other.xy, xz + other.xz);
        (yy, yz, zz) = (yy + other.yy, yz + other.yz, zz + other.zz);
        (x, y, z, constant) = (x + other.x, y + other.y, z + other.z, constant + other.constant);
    }

    public readonly double Error(Vector3 p) =>
        p.X * (xx * p.X + 2 * (xy * p.Y + xz * p.Z + x))
        + p.Y * (yy * p.Y + 2 * (yz * p.Z + y))
        + p.Z * (zz * p.Z + 2 * z)
        + constant;

    /// <summary>The point of least error, held near <paramref name="anchor"/> where the planes leave it free.</summary>
    public readonly Vector3 Best(Vector3 anchor)
    {
        // The pull towards the anchor keeps the system solvable where planes are parallel. For
        // that plane and an anchor at height 5, the result is about 2.012, with x and z left at
        // the anchor's. The tiny constant makes an empty sum return the anchor.
        var pull = Weight * .004 + 1e-30;
        double a = xx + pull,
            d = yy + pull,
            f = zz + pull;
        double u = pull * anchor.X - x,
            v = pull * anchor.Y - y,
            w = pull * anchor.Z - z;
        // These six are the cofactors of the symmetric matrix; divided by its determinant, they
        // form the inverse.
        double i = d * f - yz * yz,
            j = xz * yz - xy * f,
            k = xy * yz - xz * d;
        double l = a * f - xz * xz,
            m = xy * xz - a * yz,
            n = a * d - xy * xy;
        var scale = 1 / (a * i + xy * j + xz * k);
        return new(
            (float)((i * u + j * v + k * w) * scale),
            (float)((j * u + l * v + m * w) * scale),
            (float)((k * u + m * v + n * w) * scale)
        );
    }
}
