using System.Globalization;

namespace Morvex.Engine.Desktop;

/// <summary>A rectangle of the desktop, in screen pixels.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    internal long Overlap(ScreenArea other)
    {
        long width = Math.Min(X + Width, other.X + other.Width) - Math.Max(X, other.X);
        long height = Math.Min(Y + Height, other.Y + other.Height) - Math.Max(Y, other.Y);
        return width > 0 && height > 0 ? width * height : 0;
    }
}

/// <summary>Where the window stood and how large it was when the program last closed, kept in a file of one line.</summary>
public sealed record WindowPlacement(ScreenArea Area, bool Maximized = false)
{
    /// <summary>The room left above the window for its title bar, so that it can always be taken and moved.</summary>
    public const int TitleRoom = 40;

    /// <summary>The placement in the file, or null when there is none or it cannot be read.</summary>
    public static WindowPlacement? Read(string path)
    {
        try
        {
            var fields = File.ReadAllText(path).Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var numbers = fields
                .Select(field => int.TryParse(field, CultureInfo.InvariantCulture, out var n) ? n : (int?)null)
                .ToArray();
            return numbers is [{ } x, { } y, { } width and > 0, { } height and > 0, { } maximized]
                ? new WindowPlacement(new ScreenArea(x, y, width, height), maximized == 1)
                : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes the placement; a folder that cannot be written to leaves it unsaved.</summary>
    public void Write(string path)
    {
        try
        {
            File.WriteAllText(
                path,
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{Area.X} {Area.Y} {Area.Width} {Area.Height} {(Maximized ? 1 : 0)}"
                )
            );
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place was not saved: {error.Message}");
        }
    }

    /// <summary>
    /// The placement moved, and shrunk where it must be, to lie wholly on the monitor that it overlaps most, or on the
    /// first where it overlaps none, as after that monitor was unplugged, with room above it for the title bar.
    /// </summary>
    public WindowPlacement ClampedTo(IReadOnlyList<ScreenArea> monitors, int leastWidth, int leastHeight)
    {
        if (monitors.Count == 0)
            return this;

        var best = monitors.MaxBy(Area.Overlap);
        var monitor = Area.Overlap(best) > 0 ? best : monitors[0];
        var room = monitor with { Y = monitor.Y + TitleRoom, Height = Math.Max(monitor.Height - TitleRoom, 1) };
        var width = Math.Min(Math.Max(Area.Width, leastWidth), room.Width);
        var height = Math.Min(Math.Max(Area.Height, leastHeight), room.Height);
        var x = Math.Clamp(Area.X, room.X, room.X + room.Width - width);
        var y = Math.Clamp(Area.Y, room.Y, room.Y + room.Height - height);
        return this with { Area = new ScreenArea(x, y, width, height) };
    }
}
