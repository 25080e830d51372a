namespace zudeviduduvoze.morvex.stage.stagebuilder;

/// <summary>The body systems that the rule-based opponent aims at, and from when.</summary>
public sealed class KillAiConfig
{
    public AiConfigTrigger KillAiConfigTrigger { get; set; } = new();

    public List<SystemName> TargetSystems { get; set; } = [];
}
