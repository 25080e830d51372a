namespace Morvex.Content.Data;

public sealed class MissionSource
{
    /// <summary>The level of the squad that it is meant for. A campaign's missions take it from the campaign.</summary>
    public int? Level { get; init; }

    /// <summary>The rivals of each wave. A wave of fewer than a full squad is made up of tougher doctors.</summary>
    public List<List<string>> Waves { get; init; } = [];

    /// <summary>Allies, latecomers, and anyone else who needs more said than a name.</summary>
    public List<RosterSource> Doctors { get; init; } = [];

    /// <summary>The factor on the rivals' health, knowledge, impact and immunity: the dial for the win rate.</summary>
    public float Strength { get; init; } = 1;

    /// <summary>The system that the rivals go for.</summary>
    public SystemName Aim { get; init; }

    /// <summary>How many body systems are in play, from 1 to 4; all when not given.</summary>
    public int Systems { get; init; }

    /// <summary>It does not wait for the mission before it.</summary>
    public bool Open { get; init; }

    /// <summary>The doctor whose shards it drops.</summary>
    public string? Shards { get; init; }
    public Goods Reward { get; init; } = [];
    public Goods FirstWin { get; init; } = [];
}
