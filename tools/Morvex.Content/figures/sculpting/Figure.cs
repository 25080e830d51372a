using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>A sculpture: layers on a skeleton, and the clips that move it. Metres, y up, facing +z.</summary>
public sealed class Figure(string name, Skeleton skeleton)
{
    public string Name { get; } = name;

    public Skeleton Skeleton { get; } = skeleton;

    public List<Layer> Layers { get; } = [];

    public List<Clip> Clips { get; } = [];

    /// <summary>The head-to-toe box that screens fit the figure by; by default all of it.</summary>
    public Bounds? Body { get; set; }

    /// <summary>The coarsest meshing cell.</summary>
    public float Cell { get; init; } = .011f;

    /// <summary>How far a solid casts ambient shade.</summary>
    public float ShadeReach { get; init; } = .09f;

    /// <summary>Meshes the figure in at most this many triangles.</summary>
    public IReadOnlyList<FigureMesh> Bake(int triangles) => new Baker(this).Bake(triangles);
}
