/*
 * Tests how the canvas scales to the display, how a picture's size is read from its file, and
 * which absent pictures are recorded as missing. The canvas tests use the root that the base class
 * sets up.
 */
using System.Text;

namespace Morvex.Engine.Tests;

public sealed class CanvasTests : CanvasTest
{
    [Theory]
    [InlineData(960, 540, 1920, 1080)]
    [InlineData(1024, 768, 1920, 1440)]
    [InlineData(5040, 2160, 2520, 1080)]
    public void TheCanvasCoversTheScreenAndNeverShrinksBelowItsReference(int width, int height, float across, float up)
    {
        var inner = Show(new Node("Inner", Place.TopRight(100, 50)) { new Canvas() });

        World.Display.Size = new Vector2(width, height);

        Assert.Equal(new Vector2(across, up), Vector2.Round(Root.Size));
        Assert.Equal(new Vector2(100, 50), inner.Size);
        Assert.Equal(Screen.Size, Vector2.Round(Screen.RectOf(inner).Max));
        Assert.Equal(up / 346.36f, Root.WorldRect.Height, 0.001f);
    }

    [Theory]
    [InlineData("<svg viewBox='0 0 48 24'/>", 48, 24)]
    [InlineData("<?xml version='1.0'?><svg width='96' height='32' viewBox='0,0,3,1'/>", 96, 32)]
    [InlineData("<svg width='100%' height='100%' viewBox='0 0 10.5 4'/>", 10.5f, 4)]
    [InlineData("Not found", 0, 0)]
    public void APictureKnowsItsSizeWithoutBeingDecoded(string file, float width, float height) =>
        Assert.Equal(new Vector2(width, height), Sprite.FromBytes(Encoding.UTF8.GetBytes(file))?.Size ?? default);

    [Fact]
    public void OnlyAPictureThatIsReliedOnCountsAsMissing()
    {
        Assert.Null(Sprite.Find("Icons/Optional"));
        Show(new Node("Icon") { new Image("Icons/Needed") });

        Assert.Equal(["Icons/Needed"], Sprite.Missing);
    }
}
