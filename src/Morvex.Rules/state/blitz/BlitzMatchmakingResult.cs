namespace zudeviduduvoze.morvex.meta;

/// <summary>One opponent in the reply to a blitz search.</summary>
public sealed class BlitzMatchmakingResult
{
    /// <summary>The opponent's back-office account.</summary>
    public string Id { get; set; } = "";

    public string Name { get; set; } = "";

    public int TeamPower { get; set; }
}
