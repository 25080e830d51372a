namespace Morvex.Engine;

/// <summary>
/// Lines children up. A child keeps a size that its place fixes, and is sized by its content where that size is zero.
/// A child that fills its parent is stretched across the line; along it, it has its content's length or, when it has no
/// content, a share of what is left. A <see cref="LayoutElement"/> overrules all of this.
/// </summary>
public abstract class LinearGroup : LayoutGroup
{
    private readonly int along;

    private protected LinearGroup(int along, float spacing, Align align)
        : base(align) => (this.along, Spacing) = (along, spacing);

    public float Spacing
    {
        get;
        set => SetLayoutProperty(ref field, value);
    }

    /// <summary>Runs from right to left, or from the bottom up.</summary>
    public bool Reverse
    {
        get;
        set => SetLayoutProperty(ref field, value);
    }

    internal override void Arrange(int axis)
    {
        if (axis == along)
            ArrangeAlong();
        else
            ArrangeAcross(axis);
    }

    private protected override Extent MeasureContent(int axis)
    {
        var (total, gap) = (default(Extent), 0f);
        foreach (var child in Node.ChildSpan)
        {
            if (!Layout.TakesPart(child))
                continue;

            var (min, preferred, flexible) = Layout.Measure(child, axis);
            total =
                axis == along
                    ? new Extent(total.Min + gap + min, total.Preferred + gap + preferred, total.Flexible + flexible)
                    : new Extent(Math.Max(total.Min, min), Math.Max(total.Preferred, preferred));
            gap = Spacing;
        }
        return total;
    }

    private void ArrangeAlong()
    {
        var total = MeasureContent(along);
        var spare = Room(along) - total.Preferred;
        var squeeze =
            spare < 0 && total.Preferred > total.Min ? Math.Min(1, -spare / (total.Preferred - total.Min)) : 0;
        var share = spare > 0 && total.Flexible > 0 ? spare / total.Flexible : 0;
        var position = Start(along, float.Lerp(total.Preferred, total.Min, squeeze) + share * total.Flexible);

        var children = Node.ChildSpan;
        for (var index = 0; index < children.Length; index++)
        {
            var child = children[Reverse ? children.Length - 1 - index : index];
            if (!Layout.TakesPart(child))
                continue;

            var extent = Layout.Measure(child, along);
            var length = float.Lerp(extent.Preferred, extent.Min, squeeze) + share * extent.Flexible;
            child.DriveSlot(along, position, length);
            position += length + Spacing;
        }
    }

    private void ArrangeAcross(int axis)
    {
        foreach (var child in Node.ChildSpan)
        {
            if (!Layout.TakesPart(child))
                continue;

            var extent = Layout.Measure(child, axis);
            var element = child.GetEnabled<LayoutElement>();
            var hasOwnLength = (axis == 0 ? element?.PreferredWidth : element?.PreferredHeight) is not null;
            var fills = extent.Flexible > 0 || (!hasOwnLength && Layout.IsStretched(child, axis));
            var length = Math.Max(extent.Min, fills ? Room(axis) : Math.Min(extent.Preferred, Room(axis)));
            child.DriveSlot(axis, Start(axis, length), length);
        }
    }
}
