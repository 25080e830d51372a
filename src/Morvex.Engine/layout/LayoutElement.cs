namespace Morvex.Engine;

/// <summary>Overrules what a node asks of its row or column. A measure that is null stays as it would be.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>Leaves the node out of its parent's group, to be placed by its own anchors.</summary>
    public bool IgnoreLayout
    {
        get;
        set => SetLayoutProperty(ref field, value);
    }

    public float? MinWidth
    {
        get;
        set => SetLayoutProperty(ref field, value);
    }

    public float? MinHeight
    {
        get;
        set => SetLayoutProperty(ref field, value);
    }

    public float? PreferredWidth
    {
        get;
        set => SetLayoutProperty(ref field, value);
    }

    public float? PreferredHeight
    {
        get;
        set => SetLayoutProperty(ref field, value);
    }

    /// <summary>The node's share of the width that is left over.</summary>
    public float? FlexibleWidth
    {
        get;
        set => SetLayoutProperty(ref field, value);
    }

    /// <summary>The node's share of the height that is left over.</summary>
    public float? FlexibleHeight
    {
        get;
        set => SetLayoutProperty(ref field, value);
    }

    internal Extent Apply(Extent extent, int axis)
    {
        var (min, preferred, flexible) =
            axis == 0 ? (MinWidth, PreferredWidth, FlexibleWidth) : (MinHeight, PreferredHeight, FlexibleHeight);
        var least = min ?? Math.Min(extent.Min, preferred ?? extent.Min);
        return new Extent(
            least,
            Math.Max(least, preferred ?? extent.Preferred),
            flexible ?? (preferred is null ? extent.Flexible : 0)
        );
    }
}
