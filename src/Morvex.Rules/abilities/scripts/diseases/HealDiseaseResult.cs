namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>Damage taken off the other side's balance on a free disease.</summary>
public sealed class HealDiseaseResult : ResultBase
{
    public required Disease Disease { get; init; }

    /// <summary>May exceed the balance, which then goes below 0.</summary>
    public required int RemovedDamage { get; init; }
}
