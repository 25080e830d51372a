namespace Morvex.Engine;

// Cuts a finished mesh down to the part that a partly filled image shows.
internal sealed partial class QuadMesh
{
    private const int MostCorners = 12;

    /// <summary>Keeps what lies on the side of a line that <paramref name="normal"/> points to.</summary>
    public void KeepSide(Vector2 point, Vector2 normal)
    {
        var count = textures.Count;
        for (var quad = 0; quad < count; quad++)
            AddSoftlyCut(textures[quad], Vertices.Slice(quad * 4, 4), point, normal);
        RemoveFirst(count);
    }

    /// <summary>Keeps the slice between two angles, in radians counter-clockwise from the x axis.</summary>
    public void KeepSlice(Vector2 center, float from, float to)
    {
        // Each half of the slice is convex, so two straight cuts make it.
        Span<MeshVertex> half = stackalloc MeshVertex[MostCorners];
        var (count, middle) = (textures.Count, LeftOf((from + to) / 2));
        for (var quad = 0; quad < count; quad++)
        {
            var texture = textures[quad];
            AddSoftlyCut(texture, Cut(Vertices.Slice(quad * 4, 4), half, center, -middle), center, LeftOf(from));
            AddSoftlyCut(texture, Cut(Vertices.Slice(quad * 4, 4), half, center, middle), center, -LeftOf(to));
        }
        RemoveFirst(count);

        static Vector2 LeftOf(float angle) => new(-MathF.Sin(angle), MathF.Cos(angle));
    }

    /// <summary>Adds what a cut leaves of a polygon, fading over one pixel so that the cut is smooth.</summary>
    private void AddSoftlyCut(Texture texture, ReadOnlySpan<MeshVertex> polygon, Vector2 point, Vector2 normal)
    {
        var (outer, inner) = (point - normal / 2, point + normal / 2);
        var kept = Cut(polygon, stackalloc MeshVertex[MostCorners], outer, normal);
        AddPolygon(texture, Cut(kept, stackalloc MeshVertex[MostCorners], inner, normal));

        var rim = Cut(kept, stackalloc MeshVertex[MostCorners], inner, -normal);
        foreach (ref var corner in rim)
            corner = corner with
            {
                Color = corner.Color * Math.Clamp(Vector2.Dot(corner.Position - outer, normal), 0, 1),
            };
        AddPolygon(texture, rim);
    }

    private static Span<MeshVertex> Cut(
        scoped ReadOnlySpan<MeshVertex> polygon,
        Span<MeshVertex> result,
        Vector2 point,
        Vector2 normal
    )
    {
        var count = 0;
        for (var index = 0; index < polygon.Length; index++)
        {
            var (from, to) = (polygon[index], polygon[(index + 1) % polygon.Length]);
            var (start, end) = (Vector2.Dot(from.Position - point, normal), Vector2.Dot(to.Position - point, normal));
            if (start >= 0)
                result[count++] = from;
            if (start >= 0 != end >= 0)
                result[count++] = MeshVertex.Lerp(from, to, start / (start - end));
        }
        return result[..count];
    }

    private void AddPolygon(Texture texture, ReadOnlySpan<MeshVertex> polygon)
    {
        for (var index = 1; index + 1 < polygon.Length; index += 2)
            Add(
                texture,
                polygon[0],
                polygon[index],
                polygon[index + 1],
                polygon[Math.Min(index + 2, polygon.Length - 1)]
            );
    }

    private void RemoveFirst(int quads)
    {
        textures.RemoveRange(0, quads);
        vertices.RemoveRange(0, quads * 4);
    }
}
