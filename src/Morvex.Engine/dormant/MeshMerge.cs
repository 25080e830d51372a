namespace Morvex.Engine;

/// <summary>Merges rigid meshes, each carried into one space by its own matrix, into as few meshes as can index them.</summary>
public static class MeshMerge
{
    /// <summary>The most vertices that one mesh can hold, since its indices are 16-bit.</summary>
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>
    /// The parts' triangles at rest, in order. A mesh is begun anew wherever the next part would take the one being
    /// filled past <see cref="MaxVertices"/>, so no part is ever cut. Bones and morph targets are left behind.
    /// </summary>
    public static List<Mesh> Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Placement)> parts)
    {
        var merged = new List<Mesh>();
        var (vertices, paint, indices) = (new List<ModelVertex>(), new List<VertexPaint>(), new List<ushort>());
        foreach (var (mesh, placement) in parts)
        {
            if (vertices.Count > 0 && vertices.Count + mesh.Vertices.Length > MaxVertices)
                Flush();

            int first = vertices.Count;
            foreach (var (position, normal) in mesh.Vertices)
            {
                var turned = Vector3.TransformNormal(normal, placement);
                vertices.Add(
                    new ModelVertex(
                        Vector3.Transform(position, placement),
                        turned == Vector3.Zero ? turned : Vector3.Normalize(turned)
                    )
                );
            }
            paint.AddRange(mesh.Paint);

            // A mirroring placement turns every triangle over, so each is wound back to face the way it did.
            bool mirrors = placement.GetDeterminant() < 0;
            for (int i = 0; i < mesh.Indices.Length; i += 3)
            {
                var (a, b, c) = (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
                indices.Add((ushort)(first + a));
                indices.Add((ushort)(first + (mirrors ? c : b)));
                indices.Add((ushort)(first + (mirrors ? b : c)));
            }
        }
        if (vertices.Count > 0)
            Flush();
        return merged;

        void Flush()
        {
            merged.Add(new Mesh([.. vertices], [.. paint], [.. indices]));
            vertices.Clear();
            paint.Clear();
            indices.Clear();
        }
    }
}
