using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>The joints that move a vertex, strongest first, and their weights, which add up to 1.</summary>
public readonly record struct Influence(Vector4 Joints, Vector4 Weights);
