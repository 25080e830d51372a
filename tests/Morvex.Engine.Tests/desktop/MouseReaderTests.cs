using Morvex.Engine.Desktop;

namespace Morvex.Engine.Tests;

public sealed class MouseReaderTests : CanvasTest
{
    private static readonly Vector2 Center = Canvas.ReferenceSize / 2;
    private readonly MouseReader reader;

    public MouseReaderTests()
    {
        reader = new MouseReader(Feed);
        Show(new Node("Card", Place.Center(900, 600)) { new Image(), new Probe(Trace) });
        reader.Read(new MouseLook(Center, IsOnScreen: true, Down: 0));
        Step();
    }

    [Theory]
    // Pressed, moved and let go between two polls: a drag where the press wandered, a tap where it stayed.
    [InlineData(200f, false, "begin end")]
    [InlineData(4f, false, "click")]
    // Still held at the poll, the drag has begun from where the press did.
    [InlineData(200f, true, "begin")]
    [InlineData(4f, true, "")]
    // Where the window cannot tell where the press began, it is a tap where the pointer is.
    [InlineData(null, false, "click")]
    public void APressBetweenTwoPollsBeginsWhereItWasPressed(float? moved, bool held, string heard)
    {
        Vector2? start = moved is { } distance ? Center + new Vector2(distance, 0) : null;
        reader.Read(new MouseLook(Center, IsOnScreen: true, Down: held ? 1 : 0, PressEnded: !held, PressedAt: start));
        Step();

        Assert.Equal(heard, string.Join(' ', Trace));
    }

    private sealed class Probe(List<string> trace) : Component, IPointerClickHandler, IDragHandler
    {
        public void OnPointerClick(PointerEvent pointer) => trace.Add("click");

        public void OnBeginDrag(PointerEvent pointer) => trace.Add("begin");

        public void OnDrag(PointerEvent pointer) { }

        public void OnEndDrag(PointerEvent pointer) => trace.Add("end");
    }
}
