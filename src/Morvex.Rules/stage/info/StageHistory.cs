namespace zudeviduduvoze.morvex.stage;

/// <summary>One finished mission in the player's campaign record.</summary>
public sealed class StageHistory
{
    /// <summary>The id of the campaign, challenge or event mission.</summary>
    public string StageId { get; set; } = "";

    public bool UserWon { get; set; }

    public StageScore Score { get; set; }

    /// <summary>When it was played, in UTC ticks.</summary>
    public long Date { get; set; }
}
