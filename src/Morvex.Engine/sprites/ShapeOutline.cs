namespace Morvex.Engine;

internal enum ShapeOutline
{
    Box,
    Circle,
    Hexagon,

    /// <summary>An ellipse that fades from its middle to nothing at its rim.</summary>
    Spot,
}
