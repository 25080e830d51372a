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

    /// <summary>The vertices at rest as the morph channels shape them, ready to be posed.</summary>
    public ReadOnlySpan<ModelVertex> Shape => Morph is { } morph ? morph.Vertices : Mesh.Vertices;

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
