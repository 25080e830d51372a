namespace zudeviduduvoze.morvex.stage;

/// <summary>How much of the other side's damage regeneration takes off one disease.</summary>
public sealed record SystemRegenerationInfo(Disease Disease, int DamageRemoved);
