namespace Morvex.Engine;

/// <summary>A component whose content has a size of its own.</summary>
internal interface IMeasurable
{
    /// <summary>Measures along x (0) or y (1). Widths are settled before any height is asked for.</summary>
    Extent Measure(int axis);
}
