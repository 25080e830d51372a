namespace Morvex.BackOffice;

/// <summary>What the back office notes about a player for itself and never hands out.</summary>
internal sealed class Ledger
{
    /// <summary>The hash of the device that announced itself last.</summary>
    public string? LastDevice { get; set; }

    /// <summary>What refills have added since the game last heard of them, by consumable.</summary>
    public Dictionary<string, int> UnreportedRefills { get; set; } = [];

    /// <summary>The arena opponent of the match under way, until its win is registered.</summary>
    public string? PendingArenaOpponent { get; set; }

    /// <summary>The opponents last offered in each blitz event.</summary>
    public Dictionary<string, List<string>> BlitzOffered { get; set; } = [];

    /// <summary>The power of each blitz event's pending opponent, which its win is worth.</summary>
    public Dictionary<string, float> PendingBlitzPower { get; set; } = [];
}
