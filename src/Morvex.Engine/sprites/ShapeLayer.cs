namespace Morvex.Engine;

/// <summary>The parts of a <see cref="Shape"/>, each drawn through a mask of its own.</summary>
internal enum ShapeLayer
{
    Shadow,

    /// <summary>Light that spreads outwards from a filled shape.</summary>
    OuterGlow,

    /// <summary>Light that spreads both ways from the outline of an empty shape.</summary>
    OutlineGlow,
    Fill,
    Edge,
}
