namespace Morvex.Content.Sounds;

/// <summary>A sound effect or a piece of music: tracks of notes, played together in one room.</summary>
public sealed class SoundRecipe
{
    /// <summary>The length of one step of the tracks, in seconds.</summary>
    public double Step { get; init; } = 0.08;

    /// <summary>How much reverberation is added, from 0 to 1.</summary>
    public float Room { get; init; } = 0.15f;

    /// <summary>Decibels above or below the loudness that all sounds share.</summary>
    public float Level { get; init; }

    /// <summary>The number of steps after which the sound starts over; 0 for one that plays once.</summary>
    public int Loop { get; init; }

    public required List<Track> Tracks { get; init; }
}
