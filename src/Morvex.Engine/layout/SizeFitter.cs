namespace Morvex.Engine;

/// <summary>Gives its node the size of its content: of its label, or of what its group arranges.</summary>
public sealed class SizeFitter(Axes axes) : Component
{
    public SizeFitter()
        : this(Axes.Both) { }

    public Axes Axes
    {
        get;
        set => SetLayoutProperty(ref field, value);
    } = axes;

    /// <summary>The width at which the node stops growing, and its text wraps.</summary>
    public float MaxWidth
    {
        get;
        set => SetLayoutProperty(ref field, value);
    } = float.PositiveInfinity;

    public float MaxHeight
    {
        get;
        set => SetLayoutProperty(ref field, value);
    } = float.PositiveInfinity;

    internal Extent Limit(Extent extent, int axis)
    {
        var most = axis == 0 ? MaxWidth : MaxHeight;
        return new Extent(Math.Min(extent.Min, most), Math.Min(extent.Preferred, most));
    }
}
