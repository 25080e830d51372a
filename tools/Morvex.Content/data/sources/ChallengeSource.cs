namespace Morvex.Content.Data;

public sealed class ChallengeSource
{
    public required List<DayOfWeek> Days { get; init; }

    /// <summary>A doctor needs one of these tags to take part.</summary>
    public List<string> Squad { get; init; } = [];
    public required List<DropSource> Drops { get; init; }
    public required List<MissionSource> Missions { get; init; }
}
