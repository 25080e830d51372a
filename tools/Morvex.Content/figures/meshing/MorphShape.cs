using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>A named shape of a mesh: how far each of its vertices and their normals move at full strength.</summary>
public sealed record MorphShape(string Name, Vector3[] Positions, Vector3[] Normals);
