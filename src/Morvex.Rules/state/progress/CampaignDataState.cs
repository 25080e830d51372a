namespace zudeviduduvoze.morvex.meta.state;

/// <summary>The missions a player has finished, and the one under way.</summary>
public sealed class CampaignDataState
{
    /// <summary>The mission that was registered and is not yet paid out.</summary>
    public string? CurrentMatch { get; set; }

    public DateTime CurrentMatchStart { get; set; }

    /// <summary>In the order finished.</summary>
    public List<StageHistory> StageHistory { get; set; } = [];

    public string ToJson() => RecordJson.Write(this);
}
