namespace Morvex.Harness;

public sealed record GameOptions
{
    /// <summary>A back office of the run's own, for a run that stops it or moves its clock. Null for the shared one.</summary>
    public TestBackOffice? Server { get; init; }

    public ServiceSettings? Services { get; init; }

    /// <summary>
    /// Whether the game's wall clock moves only by <see cref="GameDriver.SkipTime"/>, so that a wait counted on it
    /// ends when the run says and not when a slow machine gets there. The server's clock runs on regardless.
    /// </summary>
    public bool ClockStandsStill { get; init; }

    /// <summary>Whether to wait until a scene is shown and the loading screen is gone. Otherwise one frame is run.</summary>
    public bool WaitsForScene { get; init; } = true;

    /// <summary>
    /// Whether the main screen may pop offers up. Runs that are about something else keep them back, as a player who
    /// has just seen one would find it, so that no popup lies over what they click.
    /// </summary>
    public bool OfferPopups { get; init; }

    /// <summary>Whether the game runs for a developer, as <c>play --dev</c> does, with the developer's overlay in a match.</summary>
    public bool Developer { get; init; }

    /// <summary>Whether the game gets a window, which screenshots and benchmarks need.</summary>
    public bool Windowed { get; init; }

    public (int Width, int Height) Size { get; init; } = (1920, 1080);
}
