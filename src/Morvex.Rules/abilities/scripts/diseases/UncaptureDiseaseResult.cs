namespace zudeviduduvoze.morvex.stage.ability.scripts;

/// <summary>The release of a disease that the other side holds.</summary>
public sealed class UncaptureDiseaseResult : ResultBase
{
    public required Disease Disease { get; init; }

    /// <summary>What the former holder loses of its balance.</summary>
    public required int RemovedDamage { get; init; }
}
