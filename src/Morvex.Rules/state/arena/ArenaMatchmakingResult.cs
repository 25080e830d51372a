namespace zudeviduduvoze.morvex.meta;

/// <summary>One opponent in the reply to an arena search.</summary>
public sealed class ArenaMatchmakingResult
{
    /// <summary>The opponent's back-office account.</summary>
    public string Id { get; set; } = "";

    public string Name { get; set; } = "";

    /// <summary>The opponent's place on the arena's leaderboard, counted from 0.</summary>
    public int Position { get; set; }

    public int Tier { get; set; }
}
