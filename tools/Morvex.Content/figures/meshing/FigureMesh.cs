using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>One finished part of a figure, in its rest pose.</summary>
public sealed record FigureMesh(
    string Name,
    string Material,
    IReadOnlyList<Vertex> Vertices,
    IReadOnlyList<int> Triangles
)
{
    /// <summary>The shapes that the mesh can be blended towards, as offsets of every vertex.</summary>
    public IReadOnlyList<MorphShape> Morphs { get; init; } = [];
}
