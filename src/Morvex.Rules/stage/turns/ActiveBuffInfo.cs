namespace zudeviduduvoze.morvex.stage;

/// <summary>One buff on one actor.</summary>
public sealed class ActiveBuffInfo
{
    public required BuffType BuffType { get; init; }

    /// <summary>The side that placed it.</summary>
    public required IStagePlayer Source { get; init; }

    /// <summary>The turns of its carrier that it still lasts.</summary>
    public int Turn { get; set; }

    /// <summary>The duration it was given during its carrier's current turn; otherwise 0.</summary>
    public int ActiveTurnCount { get; set; }

    /// <summary>Set on a taunt or stealth while it would leave the other side nothing to target.</summary>
    public bool Disabled { get; set; }

    /// <summary>Placed during its carrier's current turn, which therefore does not count against it.</summary>
    public bool IsNewBuff => Turn == ActiveTurnCount;
}
