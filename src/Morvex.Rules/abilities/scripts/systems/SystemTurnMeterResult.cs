namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>A push on one body system's turn meter. Systems never resist, so it always succeeds.</summary>
public sealed class SystemTurnMeterResult : ResultBase
{
    public required SystemName SystemName { get; init; }

    /// <summary>In meter points; negative pushes back.</summary>
    public required int Amount { get; init; }

    /// <summary>The same in percent of the system's whole meter.</summary>
    public required int PercentValue { get; init; }
}
