namespace Morvex.Engine;

/// <summary>The part of a vertex that never changes.</summary>
/// <param name="Albedo">Colour and opacity, in display space.</param>
/// <param name="Gloss">From matt at 0 to polished at 1.</param>
/// <param name="Emission">From lit at 0 to self-luminous at 1.</param>
public readonly record struct VertexPaint(Vector4 Albedo, float Gloss, float Emission);
