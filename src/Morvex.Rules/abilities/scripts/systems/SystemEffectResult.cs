namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>A buff for one body system. Systems never resist, so it always succeeds.</summary>
public sealed class SystemEffectResult : ResultBase
{
    public required SystemName SystemName { get; init; }

    public required BuffType BuffType { get; init; }

    public required int TurnCount { get; init; }
}
