namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>A held disease striking its body system out of turn.</summary>
public sealed class ActivateDiseaseResult : ResultBase
{
    public required Disease Disease { get; init; }

    public required float SystemDamage { get; init; }
}
