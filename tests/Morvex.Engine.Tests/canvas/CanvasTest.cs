namespace Morvex.Engine.Tests;

/// <summary>A world with a canvas on which one unit is one pixel, and a pointer to move over it.</summary>
public abstract class CanvasTest : WorldTest
{
    protected CanvasTest() => Root = World.Root.Add(new Node("Canvas") { new Canvas() });

    protected Node Root { get; }

    protected InputFeed Feed => World.Input;

    /// <summary>Asserts where a node is, measured from the top left of its parent.</summary>
    protected static void AssertSlot(Node node, float left, float top, float width, float height)
    {
        var (own, parent) = (Screen.RectOf(node), Screen.RectOf(node.Parent ?? node));
        var slot = new Vector4(own.Min.X - parent.Min.X, parent.Max.Y - own.Max.Y, own.Width, own.Height);
        Assert.Equal(new Vector4(left, top, width, height), Vector4.Round(slot));
    }

    protected static Vector2 Middle(Node node) => Screen.RectOf(node).Center;

    protected Node Show(Node node)
    {
        Root.Add(node);
        Step();
        return node;
    }

    protected void Click(Vector2 point)
    {
        Feed.MovePointer(point);
        Press(Key.Mouse0);
    }

    /// <summary>Presses the keys in order, and lets them all go.</summary>
    protected void Press(params Key[] keys)
    {
        Array.ForEach(keys, Feed.Press);
        Array.ForEach(keys, Feed.Release);
        Step();
    }

    protected void Drag(Vector2 from, Vector2 by, bool release = true)
    {
        Feed.MovePointer(from);
        Feed.Press(Key.Mouse0);
        for (var step = 1; step <= 10; step++)
        {
            Feed.MovePointer(from + by * step / 10);
            Step();
        }
        if (release)
            Feed.Release(Key.Mouse0);
        Step();
    }
}
