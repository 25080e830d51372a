namespace zudeviduduvoze.morvex.stage.stagebuilder;

/// <summary>The kinds of argument that an objective takes.</summary>
public sealed record StageObjectiveInfo(
    StageConfigObjectiveType Objective,
    StageArgumentType Argument1 = StageArgumentType.Undefined,
    StageArgumentType Argument2 = StageArgumentType.Undefined
);
