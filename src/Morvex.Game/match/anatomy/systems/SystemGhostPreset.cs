namespace zudeviduduvoze.morvex.anatomy.systems;

/// <summary>How a system looks as a ghost.</summary>
/// <param name="Name">The system that the look is for.</param>
/// <param name="OverwriteDefault">Without it, that system uses its own default look instead of this one.</param>
public sealed record SystemGhostPreset(
    SystemName Name,
    bool OverwriteDefault = false,
    float GhostIntensity = 0.2f,
    float GhostGlow = 0.6f
);
