namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>One wind-up look, gathering power where the acting doctor stands.</summary>
public sealed class AbilityCharge : Component
{
    public required IReadOnlyList<ParticleSystem> MainParticle { get; init; }

    /// <summary>How long the wind-up lasts, in seconds.</summary>
    public float Time { get; init; } = 0.5f;
}
