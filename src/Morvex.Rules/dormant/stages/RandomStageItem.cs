namespace zudeviduduvoze.morvex.stage.stagebuilder;

/// <summary>How many conditions of a kind a stage adds at random when it starts.</summary>
public sealed record RandomStageItem(HealthConditionType HealthConditionType, int Amount);
