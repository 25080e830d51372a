namespace Morvex.Engine;

/// <summary>What a <see cref="World"/> takes from the machine it runs on.</summary>
public sealed record WorldOptions
{
    /// <summary>Where the program keeps the user's files.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The read-only folder of built-in assets.</summary>
    public string AssetFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The wall clock, and the source of interval timers.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Opens a web or mail address outside the program; without one, addresses are only logged.</summary>
    public Action<Uri>? OpenUrl { get; init; }
}
