namespace Morvex.Content.Data;

public sealed class EventSource : Scheduled
{
    /// <summary>A doctor needs one of these tags to take part.</summary>
    public List<string> Squad { get; init; } = [];
    public required int Energy { get; init; }

    /// <summary>How often each mission can be won.</summary>
    public required int Wins { get; init; }
    public required List<DropSource> Drops { get; init; }
    public required List<MissionSource> Missions { get; init; }
}
