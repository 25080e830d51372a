namespace zudeviduduvoze.morvex.stage;

/// <summary>One row of the buff table.</summary>
/// <param name="Value">The factor by which the buff multiplies what it affects.</param>
/// <param name="Positive">Whether abilities count it as a buff rather than a debuff.</param>
public sealed record Buff(BuffType BuffType, float Value, bool Positive);
