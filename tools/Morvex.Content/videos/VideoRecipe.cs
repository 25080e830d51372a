namespace Morvex.Content.Videos;

/// <summary>A short video drawn by code: how large, how long and how fast, what it shows, and its sound.</summary>
public sealed class VideoRecipe
{
    public required double Seconds { get; init; }

    public required int Width { get; init; }

    public required int Height { get; init; }

    /// <summary>Pictures a second.</summary>
    public required int Rate { get; init; }

    /// <summary>The picture of the game's name, by its asset path.</summary>
    public required string Logo { get; init; }

    public required SoundRecipe Sound { get; init; }
}
