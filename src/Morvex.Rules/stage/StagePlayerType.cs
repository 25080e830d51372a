namespace zudeviduduvoze.morvex.stage;

/// <summary>Who decides a side's turns.</summary>
public enum StagePlayerType
{
    /// <summary>The person, through the interface.</summary>
    Player,

    /// <summary>The computer opponent.</summary>
    Ai,

    /// <summary>The person's side under automatic play.</summary>
    Bot,
}
