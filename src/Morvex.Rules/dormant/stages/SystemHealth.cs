namespace zudeviduduvoze.morvex.stage.stagebuilder;

/// <summary>The health that a body system starts a stage with.</summary>
public sealed record SystemHealth(SystemName SystemName, float Health);
