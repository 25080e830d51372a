namespace zudeviduduvoze.morvex.stage.stagebuilder;

/// <summary>When an order to the rule-based opponent applies.</summary>
/// <param name="ArgumentValue">The day, for <see cref="AiConfigTriggerType.AtTimeInDay"/>.</param>
public sealed record AiConfigTrigger(
    AiConfigTriggerType ArgumentType = AiConfigTriggerType.Default,
    float ArgumentValue = 0
);
