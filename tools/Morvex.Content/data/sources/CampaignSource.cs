namespace Morvex.Content.Data;

public sealed class CampaignSource
{
    public required int Id { get; init; }
    public required string Name { get; init; }
    public required GameMode Mode { get; init; }

    /// <summary>The mission that its first one waits for.</summary>
    public string? After { get; init; }

    /// <summary>When given, this opens the campaign in place of <see cref="After"/>.</summary>
    public int CommanderLevel { get; init; }

    /// <summary>The campaign whose saved squad it shares.</summary>
    public int SquadOf { get; init; }

    /// <summary>Its missions are free, pay only what they list, and field their rivals exactly as written.</summary>
    public bool Scripted { get; init; }

    /// <summary>The level of each mission, by its place in the campaign from 1.</summary>
    public required Curve Levels { get; init; }
    public required SortedDictionary<int, List<MissionSource>> Chapters { get; init; }
}
