using System.Runtime.InteropServices;

namespace Morvex.Engine;

// What the layout pass remembers of a node, and how it learns that the node needs another look.
public sealed partial class Node
{
    internal NodeLayout Layout { get; } = new();

    internal ReadOnlySpan<Node> ChildSpan => CollectionsMarshal.AsSpan(children);

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(components);

    /// <summary>Has the node, and everything whose size may depend on it, laid out at the end of the frame.</summary>
    public void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
            node.Layout.Invalidate();
    }

    /// <summary>The node's first enabled component of that type, or null.</summary>
    internal T? GetEnabled<T>()
        where T : class
    {
        foreach (var component in ComponentSpan)
        {
            if (component.Enabled && component is T match)
                return match;
        }
        return null;
    }

    /// <summary>Sets the length along one axis on behalf of the layout, which leaves the declared size alone.</summary>
    internal void DriveLength(int axis, float length)
    {
        var delta = length - ParentRect.Size[axis] * (AnchorMax[axis] - AnchorMin[axis]);
        Change(ref place, place with { SizeDelta = SizeDelta.WithElement(axis, delta) });
    }

    /// <summary>Puts the rectangle into a slot that begins <paramref name="start"/> from the parent's left or top.</summary>
    internal void DriveSlot(int axis, float start, float length)
    {
        DriveLength(axis, length);
        var min = axis == 0 ? ParentRect.Min.X + start : ParentRect.Max.Y - start - length;
        var position = min + length * Pivot[axis] - AnchorPoint[axis];

        // An unchanged slot leaves the node where it is, so that a shake or a slide survives a neighbour's layout.
        if (position == Layout.SlotPosition[axis])
            return;

        Layout.SlotPosition = Layout.SlotPosition.WithElement(axis, position);
        Change(ref place, place with { Position = AnchoredPosition.WithElement(axis, position) });
    }

    private void RejoinLayout()
    {
        Layout.ForgetSlot();
        InvalidateLayout();
    }

    private void NoteDeclared(Place next)
    {
        if (next with { Position = place.Position } == place)
            return;

        for (var axis = 0; axis < 2; axis++)
        {
            if (next.SizeDelta[axis] != SizeDelta[axis])
                Layout.DeclaredSize = Layout.DeclaredSize.WithElement(axis, next.SizeDelta[axis]);
        }
        RejoinLayout();
    }
}
