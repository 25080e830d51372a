namespace zudeviduduvoze.morvex.healthconditions;

/// <summary>One side's lock on a disease, which shuts the other side out.</summary>
public sealed class ActiveLocksInfo(IStagePlayer source)
{
    public IStagePlayer Source { get; } = source;

    /// <summary>The turns of the disease's body system that the lock still lasts.</summary>
    public int TurnCount { get; set; }
}
