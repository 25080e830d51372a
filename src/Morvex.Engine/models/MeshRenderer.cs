namespace Morvex.Engine;

/// <summary>One part of a <see cref="Figure"/>: a mesh that follows its bones, or else its own node.</summary>
public sealed class MeshRenderer(Mesh mesh, Material material) : Component
{
    public Mesh Mesh { get; } = mesh;

    /// <summary>The mesh is drawn once with each. They belong to this renderer alone.</summary>
    public List<Material> Materials { get; } = [material];

    public Material Material => Materials[0];

    /// <summary>The channels of the mesh's morph targets, or null for a mesh without any.</summary>
    public Morph? Morph { get; } = mesh.Morphs.Count > 0 ? new Morph(mesh) : null;

    /// <summary>The vertices at rest as the morph channels shape them, or as code reshaped them, ready to be posed.</summary>
    public ReadOnlySpan<ModelVertex> Shape => reshaped ?? (Morph is { } morph ? morph.Vertices : Mesh.Vertices);

    private ModelVertex[]? reshaped;
    private Box reshapedBounds = Box.Empty;

    /// <summary>
    /// Moves this renderer's vertices, and not the shared mesh's, to new positions in the mesh's order, and works out
    /// their normals anew from the triangles. Meant for a rigid mesh; it stands in for the morph channels.
    /// </summary>
    public void Reshape(ReadOnlySpan<Vector3> positions)
    {
        if (positions.Length != Mesh.Vertices.Length)
            throw new ArgumentException($"{Mesh.Vertices.Length} positions are needed, not {positions.Length}.");

        var normals = new Vector3[positions.Length];
        var indices = Mesh.Indices;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            (normals[a], normals[b], normals[c]) = (normals[a] + face, normals[b] + face, normals[c] + face);
        }

        reshaped ??= new ModelVertex[positions.Length];
        reshapedBounds = Box.Empty;
        for (int i = 0; i < positions.Length; i++)
        {
            var normal = normals[i] == Vector3.Zero ? Mesh.Vertices[i].Normal : Vector3.Normalize(normals[i]);
            reshaped[i] = new ModelVertex(positions[i], normal);
            reshapedBounds = reshapedBounds.Including(positions[i]);
        }
    }

    /// <summary>True for a mesh that follows its own node, not bones.</summary>
    public bool IsRigid => Bones.Length == 0;

    /// <summary>How many matrices <see cref="GetMatrices"/> writes.</summary>
    public int MatrixCount => Math.Max(Bones.Length, 1);

    internal Node[] Bones { get; init; } = [];

    internal Matrix4x4[] InverseBinds { get; init; } = [];

    /// <summary>A rigid copy of the mesh as its bones and morph channels hold it now, in world space.</summary>
    public Mesh Bake()
    {
        var matrices = new Matrix4x4[MatrixCount];
        GetMatrices(Matrix4x4.Identity, matrices);
        var posed = new ModelVertex[Mesh.Vertices.Length];
        Mesh.Pose(Shape, matrices, posed);
        return new Mesh(posed, Mesh.Paint, Mesh.Indices);
    }

    /// <summary>Writes what the mesh's pose needs to carry the mesh into the world and on through a view.</summary>
    public void GetMatrices(in Matrix4x4 view, Span<Matrix4x4> matrices)
    {
        for (int i = 0; i < MatrixCount; i++)
            matrices[i] = BoneMatrix(i) * view;
    }

    /// <summary>A box that holds the posed mesh as seen through a view, found without posing any vertex.</summary>
    internal Box GetBounds(in Matrix4x4 view)
    {
        if (reshaped is not null && Bones.Length == 0)
            return reshapedBounds.Transformed(BoneMatrix(0) * view);

        var box = Box.Empty;
        for (int i = 0; i < Mesh.BoneBounds.Length; i++)
        {
            if (!Mesh.BoneBounds[i].IsEmpty)
                box = box.Including(Mesh.BoneBounds[i].Transformed(BoneMatrix(i) * view));
        }
        return box;
    }

    private Matrix4x4 BoneMatrix(int bone) =>
        Bones.Length == 0 ? Node.WorldMatrix : InverseBinds[bone] * Bones[bone].WorldMatrix;
}
