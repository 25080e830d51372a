using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>
/// One solid in one paint. Layers are meshed apart and simply run into each other, which keeps every border between
/// two colours sharp however few triangles are left.
/// </summary>
public sealed record Layer(Shape Shape, Paint Paint)
{
    /// <summary>The mesh of the model that the layer becomes part of.</summary>
    public string Part { get; init; } = "Body";

    /// <summary>The shader that draws the part.</summary>
    public string Material { get; init; } = "Smart";

    /// <summary>The joints that the layer follows, each point the nearest of them. None means the root.</summary>
    public IReadOnlyList<string> Joints { get; init; } = [];

    /// <summary>
    /// Opaque layers of one group move together, so what one buries of another gets next to no triangles.
    /// Layers outside any group neither hide nor shade other layers.
    /// </summary>
    public string? Group { get; init; }

    /// <summary>The layer's claim on the triangle budget: 8 gives it about twice the density of 1.</summary>
    public float Detail { get; init; } = 1;

    /// <summary>The size of a meshing cell, where the one that follows from the shape's grain does not suit.</summary>
    public float? Cell { get; init; }

    /// <summary>Shades flat faces flat, for made things such as boxes and walls.</summary>
    public bool Hard { get; init; }

    /// <summary>Varies the paint softly from place to place.</summary>
    public Func<Vector3, Paint, Paint>? Tint { get; init; }

    /// <summary>When set, the layer is this drawing on the front of its shape instead of the solid itself.</summary>
    public Decal? Decal { get; init; }
}
