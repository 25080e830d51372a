using Morvex.Engine.Desktop;

namespace Morvex.Engine.Tests;

public sealed class WindowPlacementTests : IDisposable
{
    private const int Room = WindowPlacement.TitleRoom;
    private static readonly ScreenArea Left = new(0, 0, 1920, 1080);
    private static readonly ScreenArea Right = new(1920, 0, 2560, 1440);
    private readonly string folder = Directory.CreateTempSubdirectory("morvex-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    // Wholly on the first monitor, or on the second: kept as it was.
    [InlineData(100, 200, 1280, 720, 100, 200, 1280, 720)]
    [InlineData(2200, 300, 1600, 900, 2200, 300, 1600, 900)]
    // Hanging off the right edge of the desktop, or over the top: moved back, title bar and all.
    [InlineData(4000, 900, 1280, 720, 3200, 720, 1280, 720)]
    [InlineData(300, -200, 1280, 720, 300, Room, 1280, 720)]
    // Mostly on the second monitor: moved onto it, not onto the first.
    [InlineData(1800, 100, 1280, 720, 1920, 100, 1280, 720)]
    // Larger than the monitor that it stands on: shrunk to fit.
    [InlineData(10, 10, 2500, 1200, 0, Room, 1920, 1080 - Room)]
    // Filling its monitor, as it does with no window manager: below the room for a title bar, and shorter by it.
    [InlineData(1920, 0, 2560, 1440, 1920, Room, 2560, 1440 - Room)]
    // Where no monitor is any more: on the first. Smaller than a window may be: grown.
    [InlineData(9000, 9000, 1280, 720, 640, 360, 1280, 720)]
    [InlineData(50, 60, 100, 100, 50, 60, 640, 360)]
    public void A_saved_place_is_clamped_to_the_monitors(
        int x,
        int y,
        int width,
        int height,
        int shownX,
        int shownY,
        int shownWidth,
        int shownHeight
    )
    {
        var saved = new WindowPlacement(new ScreenArea(x, y, width, height));
        var shown = saved.ClampedTo([Left, Right], leastWidth: 640, leastHeight: 360);
        Assert.Equal(new ScreenArea(shownX, shownY, shownWidth, shownHeight), shown.Area);
    }

    [Fact]
    public void A_place_is_read_as_it_was_written_and_a_damaged_file_is_no_place()
    {
        var path = Path.Combine(folder, "window.txt");
        Assert.Null(WindowPlacement.Read(path));

        var placement = new WindowPlacement(new ScreenArea(-1700, 40, 1632, 918), Maximized: true);
        placement.Write(path);
        Assert.Equal(placement, WindowPlacement.Read(path));

        foreach (var damaged in (string[])["", "1 2 3", "1 2 0 4 0", "a b c d e", "1 2 3 4 5 6"])
        {
            File.WriteAllText(path, damaged);
            Assert.Null(WindowPlacement.Read(path));
        }
    }
}
