namespace Morvex.Engine;

/// <summary>Reads two-dimensional settings along one axis: 0 for x, 1 for y.</summary>
internal static class AxisExtensions
{
    public static bool Has(this Axes axes, int axis) => ((int)axes & (1 << axis)) != 0;

    /// <summary>The share of the spare room that comes before the content: to its left, or above it.</summary>
    public static float Lead(this Align align, int axis) => (axis == 0 ? (int)align % 3 : (int)align / 3) / 2f;
}
