namespace Morvex.Engine;

/// <summary>
/// Sizes and arranges nodes: all widths first, then all heights, since a text's height depends on its width. The pass
/// runs at the end of every frame and enters only the branches in which something changed.
/// </summary>
public static class Layout
{
    /// <summary>Lays out now whatever is waiting for the end of the frame, so that sizes can be read.</summary>
    public static void Update() => Guard.Run(static root => Run(root), World.Current.Root);

    /// <summary>Lays the node out afresh, now, together with what surrounds it. It may be inactive.</summary>
    public static void Rebuild(Node node)
    {
        foreach (var member in node.SelfAndDescendants())
        {
            member.Layout.Invalidate();
            member.Layout.ForgetSlot();
        }
        node.InvalidateLayout();

        while (node is { IsActive: true, Parent: { } parent })
            node = parent;
        Run(node);
    }

    internal static Extent Measure(Node node, int axis) =>
        axis == 0 ? node.Layout.Width ??= MeasureAfresh(node, 0) : node.Layout.Height ??= MeasureAfresh(node, 1);

    internal static bool IsStretched(Node node, int axis) =>
        node.AnchorMin[axis] != node.AnchorMax[axis] && node.GetEnabled<SizeFitter>()?.Axes.Has(axis) != true;

    internal static bool TakesPart(Node node) =>
        node.IsActive && node.GetEnabled<LayoutElement>()?.IgnoreLayout != true;

    private static void Run(Node root)
    {
        Visit(root, 0);
        Visit(root, 1);
    }

    private static void Visit(Node node, int axis)
    {
        var layout = node.Layout;
        if (!layout.IsDirty && layout.ArrangedSize[axis] == node.Size[axis])
            return;

        layout.IsDirty = axis == 0;
        if (axis == 0)
            layout.Height = null;

        var isArranged = node.Parent?.GetEnabled<LayoutGroup>() is not null && TakesPart(node);
        if (!isArranged && node.GetEnabled<SizeFitter>()?.Axes.Has(axis) == true)
            node.DriveLength(axis, Measure(node, axis).Preferred);

        layout.ArrangedSize = layout.ArrangedSize.WithElement(axis, node.Size[axis]);
        node.GetEnabled<LayoutGroup>()?.Arrange(axis);
        foreach (var child in node.ChildSpan)
        {
            if (child.IsActive)
                Visit(child, axis);
        }
    }

    private static Extent MeasureAfresh(Node node, int axis)
    {
        var fitter = node.GetEnabled<SizeFitter>() is { } found && found.Axes.Has(axis) ? found : null;
        var isStretched = IsStretched(node, axis);
        var declared = isStretched || fitter is not null ? 0 : node.Layout.DeclaredSize[axis];

        var extent =
            declared > 0
                ? new Extent(declared, declared)
                : node.GetEnabled<IMeasurable>()?.Measure(axis) ?? new Extent(0, 0, isStretched ? 1 : 0);
        extent = node.GetEnabled<LayoutElement>()?.Apply(extent, axis) ?? extent;
        return fitter?.Limit(extent, axis) ?? extent;
    }
}
