namespace zudeviduduvoze.morvex.healthconditions;

/// <summary>One entry of a disease's damage record.</summary>
/// <param name="Player">The side whose balance it counts for.</param>
/// <param name="Value">Positive for a hit, negative for healing and release.</param>
public readonly record struct DamageHistory(IStagePlayer Player, int Value);
