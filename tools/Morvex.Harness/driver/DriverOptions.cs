namespace Morvex.Harness;

public sealed record DriverOptions
{
    /// <summary>The size of the screen in pixels.</summary>
    public (int Width, int Height) Size { get; init; } = (1920, 1080);

    /// <summary>The user's data folder. When null, the run gets an empty one that is deleted after it.</summary>
    public string? DataFolder { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;
}
