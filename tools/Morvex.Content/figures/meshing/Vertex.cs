using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>A point of a finished mesh; its paint has the ambient shade baked in.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Paint Paint, Influence Influence);
