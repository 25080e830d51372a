namespace Morvex.Content.Sounds;

/// <summary>What one instrument plays.</summary>
public sealed class Track
{
    /// <summary>The instrument's name.</summary>
    public required string Play { get; init; }

    /// <summary>The notes, in the notation of <see cref="Score"/>.</summary>
    public required string Notes { get; init; }

    /// <summary>How many of the recipe's steps each word of <see cref="Notes"/> lasts.</summary>
    public double Every { get; init; } = 1;

    /// <summary>The step at which the track comes in.</summary>
    public double From { get; init; }

    /// <summary>How often the notes are played.</summary>
    public int Times { get; init; } = 1;

    public float Gain { get; init; } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public float Pan { get; init; }
}
