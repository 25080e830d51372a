namespace zudeviduduvoze.morvex.stage;

/// <summary>One finished mission in the player's campaign record.</summary>
public sealed class StageHistory
{
    /// <summary>The id of the campaign, challenge or event mission.</summary>
    public string StageId { get; set; } = "";

    public bool UserWon { get; set; }

    public StageScore Score { get; set; }

    /// <summary>
    /// When it was played, in seconds since 1970 UTC (<see cref="meta.state.ServerClock.ToUnixSeconds"/>), the unit the
    /// back office keeps and compares its rounds' starts with.
    /// </summary>
    public long Date { get; set; }
}
