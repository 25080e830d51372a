namespace Morvex.Engine;

/// <summary>Arranges the active children of its node.</summary>
public abstract class LayoutGroup : Component, IMeasurable
{
    private protected LayoutGroup(Align align) => Align = align;

    public Padding Padding
    {
        get;
        set => SetLayoutProperty(ref field, value);
    }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public Align Align
    {
        get;
        set => SetLayoutProperty(ref field, value);
    }

    Extent IMeasurable.Measure(int axis)
    {
        var content = MeasureContent(axis);
        return content with
        {
            Min = content.Min + Padding.Total(axis),
            Preferred = content.Preferred + Padding.Total(axis),
        };
    }

    internal abstract void Arrange(int axis);

    private protected abstract Extent MeasureContent(int axis);

    private protected float Room(int axis) => Node.Size[axis] - Padding.Total(axis);

    /// <summary>Where content of that length begins, from the left or the top.</summary>
    private protected float Start(int axis, float length) =>
        Padding.Lead(axis) + (Room(axis) - length) * Align.Lead(axis);
}
