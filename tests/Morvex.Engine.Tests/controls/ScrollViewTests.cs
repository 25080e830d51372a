/*
 * Tests scrolling by wheel, by drag and by setting the position, on lists shown in a view 400
 * units square. The content's offset or slot is checked after the world has run long enough for
 * the movement to settle, or while the button is still held. Moving the content up gives a
 * positive Y, and moving it left a negative X.
 */
namespace Morvex.Engine.Tests;

public sealed class ScrollViewTests : CanvasTest
{
    [Theory]
    [InlineData(Axes.Vertical, 0, 280)]
    [InlineData(Axes.Horizontal, -280, 0)]
    public void TheWheelScrollsEitherKindOfListAndStopsAtItsEnds(Axes axes, float x, float y)
    {
        var view = List(axes, 1400);
        // Stopping game time shows that the wheel works while the game is paused.
        Time.Scale = 0;

        Wheel(view, -2);
        Assert.Equal(new Vector2(x, y), Vector2.Round(view.Content.AnchoredPosition));

        Wheel(view, 50);
        Assert.Equal(Vector2.Zero, Vector2.Round(view.Content.AnchoredPosition));
    }

    [Fact]
    public void AFlickCoastsOnAndAPullPastTheEndSpringsBack()
    {
        var view = List(Axes.Vertical, 5000);

        Drag(Middle(view.Node), new Vector2(40, -150), release: false);
        // The list is at its top, so pulling down by 150 meets resistance and moves the content by
        // less than that. On release it springs back to zero.
        Assert.InRange(view.Content.AnchoredPosition.Y, -100, -10);
        Feed.Release(Key.Mouse0);
        Run(1);
        Assert.Equal(Vector2.Zero, Vector2.Round(view.Content.AnchoredPosition));

        Drag(Middle(view.Node), new Vector2(0, 150));
        Run(3);
        // The drag itself covers only 150; the rest is coasting, which must have stopped
        // completely by now.
        Assert.InRange(view.Content.AnchoredPosition.Y, 300, 600);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void TheNormalizedPositionSeesContentThatGrewInThisFrame()
    {
        var view = List(Axes.Vertical, 100);
        Assert.Equal(1, view.VerticalNormalizedPosition);

        view.Content.Add(new Column());
        view.Content.Add(new SizeFitter(Axes.Vertical));
        view.Content.Add(new Node("Entry", Place.Sized(10, 1400)));
        // Nothing has been stepped since the entry was added, so the view must measure the new
        // content itself. 1 is the top and 0 the bottom: 1400 - 400 = 1000 can scroll, and 0.25
        // leaves 750 of it above the view.
        view.VerticalNormalizedPosition = 0.25f;
        AssertSlot(view.Content, 0, -750, 400, 1400);

        view.Content.Children[0].Size = new Vector2(10, 100);
        Run(1);
        AssertSlot(view.Content, 0, 0, 400, 100);
    }

    [Fact]
    public void ADragAcrossAnInnerListMovesTheOuterOne()
    {
        var outer = List(Axes.Vertical, 1400);
        var inner = List(Axes.Horizontal, 1400);
        inner.Node.SetParent(outer.Content, keepWorldPlacement: true);

        // The movement is mostly vertical, so the outer list takes the whole drag and the inner
        // one ignores the 20 sideways. Keeping the button down leaves out any coasting.
        Drag(Middle(outer.Node), new Vector2(-20, 100), release: false);

        AssertSlot(outer.Content, 0, -100, 400, 1400);
        AssertSlot(inner.Content, 0, 0, 1400, 400);
    }

    private ScrollView List(Axes axes, float length)
    {
        var place = axes == Axes.Vertical ? Place.TopBand(length) : Place.LeftBand(length);
        Show(
            new Node("List", Place.Center(400, 400))
            {
                new ScrollView(axes).As(out var view),
                new Node("Content", place),
            }
        );
        return view;
    }

    private void Wheel(ScrollView view, float notches)
    {
        Feed.MovePointer(Middle(view.Node));
        Feed.TurnWheel(new Vector2(0, notches));
        Run(1);
    }
}
