namespace zudeviduduvoze.commonscripts.optimization;

/// <summary>One mesh of a merge group: the material's name that groups it, the mesh with its placement in the world.</summary>
public sealed record CombineObject(string Name, (Mesh Mesh, Matrix4x4 Transform) CombineInstance, Material Material);
