namespace Morvex.Engine;

/// <summary>The part of a vertex that moves with the pose.</summary>
public readonly record struct ModelVertex(Vector3 Position, Vector3 Normal);
