namespace zudeviduduvoze.morvex.meta.state;

/// <summary>The result of every reward call.</summary>
public sealed class MissionRewardRequestResult : GenericRequestRewardResult
{
    /// <summary>The reply parameter that carries this record.</summary>
    public const string ReplyKey = "RewardRequestResult";

    /// <summary>The finished stage, when the reward is for a mission.</summary>
    public StageHistory? StageHistory { get; set; }
}
