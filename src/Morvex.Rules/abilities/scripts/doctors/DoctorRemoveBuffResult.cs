namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>The removal of one buff from a doctor.</summary>
public sealed class DoctorRemoveBuffResult : ResultBase
{
    public required SquadMember Member { get; init; }

    public required ActiveBuffInfo ActiveBuffInfo { get; init; }

    public BuffType BuffType => ActiveBuffInfo.BuffType;

    /// <summary>False when the doctor resists; the result is shown but changes nothing.</summary>
    public required bool Success { get; init; }

    /// <summary>Whether the doctor was reached as a link of a chain.</summary>
    public required bool IsChain { get; init; }
}
