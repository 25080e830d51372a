namespace Morvex.Engine.Desktop;

public sealed record WindowOptions
{
    public required string Title { get; init; }

    /// <summary>The window's first size; when null, the largest 16:9 that sits comfortably on the monitor.</summary>
    public (int Width, int Height)? Size { get; init; }

    /// <summary>
    /// The file that keeps the window's place and size between runs. A window of a given <see cref="Size"/> neither
    /// reads nor writes it.
    /// </summary>
    public string? PlacementFile { get; init; }

    /// <summary>The asset path of the window's icon.</summary>
    public string? Icon { get; init; }

    /// <summary>Whether each frame waits for the monitor. Benchmarks switch this off.</summary>
    public bool VerticalSync { get; init; } = true;
}
