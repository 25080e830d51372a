namespace zudeviduduvoze.morvex.data.meta;

/// <summary>A reward for reaching a score in a blitz event.</summary>
public sealed class BlitzMilestoneData : BlitzRewardBase
{
    public int Milestone { get; set; }
    public int Threshold { get; set; }
}
