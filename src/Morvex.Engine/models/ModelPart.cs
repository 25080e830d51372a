namespace Morvex.Engine;

/// <summary>What a node of a model draws.</summary>
/// <param name="Bones">The nodes that the mesh's weights refer to; empty for a rigid part.</param>
/// <param name="InverseBinds">For each bone, from the mesh's space to the bone's at rest.</param>
internal sealed record ModelPart(Mesh Mesh, Shader Shader, int[] Bones, Matrix4x4[] InverseBinds);
