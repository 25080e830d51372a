namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>A push on one doctor's turn meter.</summary>
public sealed class DoctorTurnMeterResult : ResultBase
{
    public required SquadMember Member { get; init; }

    /// <summary>In meter points; negative pushes back.</summary>
    public required int Amount { get; init; }

    /// <summary>The same in percent of the doctor's whole meter.</summary>
    public required float PercentValue { get; init; }

    /// <summary>False when the doctor resists; the result is shown but changes nothing.</summary>
    public required bool Success { get; init; }

    /// <summary>Whether the doctor was reached as a link of a chain.</summary>
    public required bool IsChain { get; init; }
}
