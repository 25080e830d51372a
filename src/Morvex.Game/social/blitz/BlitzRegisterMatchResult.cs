namespace zudeviduduvoze.morvex.meta;

/// <summary>What the back office made of a blitz match.</summary>
public sealed class BlitzRegisterMatchResult
{
    /// <summary>Whether the back office took the result.</summary>
    public bool Sucess { get; set; }

    public bool UserWon { get; set; }

    /// <summary>The points of this match.</summary>
    public int Score { get; set; }

    /// <summary>The notice of a milestone that the match reached.</summary>
    public StateInboxMessage? Reward { get; set; }
}
