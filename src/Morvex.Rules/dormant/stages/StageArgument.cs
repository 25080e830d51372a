namespace zudeviduduvoze.morvex.stage.stagebuilder;

/// <summary>A figure in a stage's objective, with its unit.</summary>
public sealed record StageArgument(
    StageArgumentType ArgumentType = StageArgumentType.Undefined,
    float ArgumentValue = 0
);
