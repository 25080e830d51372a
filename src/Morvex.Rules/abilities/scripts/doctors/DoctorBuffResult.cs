namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>A buff for one doctor.</summary>
public sealed class DoctorBuffResult : ResultBase
{
    public required SquadMember Member { get; init; }

    public required BuffType BuffType { get; init; }

    public required int TurnCount { get; init; }

    /// <summary>False when the doctor resists or is inhibited; the result is shown but changes nothing.</summary>
    public required bool Success { get; init; }

    /// <summary>Whether the doctor was reached as a link of a chain.</summary>
    public required bool IsChain { get; init; }
}
