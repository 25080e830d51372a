namespace Morvex.Content.Data;

public sealed class DoctorSource
{
    public required List<string> Tags { get; init; }
    public required int StartRank { get; init; }
    public required int Speed { get; init; }

    /// <summary>Factors on the stats that all doctors share; 1 where none is given.</summary>
    public Dictionary<Stat, float> Stats { get; init; } = [];
    public Dictionary<SystemName, float> Masteries { get; init; } = [];
    public required List<AbilitySource> Abilities { get; init; }
}
