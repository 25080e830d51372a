namespace zudeviduduvoze.morvex.stage.stagebuilder;

/// <summary>An order to the rule-based opponent, and when it applies.</summary>
public sealed record AiCommandConfig(AiCommandType AiCommandType, AiConfigTrigger ArgumentType);
