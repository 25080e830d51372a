using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>Bare triangles: three indices into the points for each, anticlockwise seen from outside.</summary>
public sealed class Surface
{
    public List<Vector3> Points { get; } = [];

    public List<int> Triangles { get; } = [];

    public void AddQuad(int a, int b, int c, int d, bool reversed)
    {
        if (reversed)
            (b, d) = (d, b);
        Triangles.AddRange(a, b, c, a, c, d);
    }

    /// <summary>The outward direction of the triangle that starts at an index; twice its area long.</summary>
    public Vector3 Facing(int start)
    {
        var corner = Points[Triangles[start]];
        return Vector3.Cross(Points[Triangles[start + 1]] - corner, Points[Triangles[start + 2]] - corner);
    }
}
