namespace zudeviduduvoze.morvex.stage;

/// <summary>The kinds of stage. Every live match is a <see cref="stage.MobileStage"/>.</summary>
public enum StageId
{
    Undefined,
    KillStageTutorial,
    CureStageTutorial,
    KillStageTest,
    CureStageTest,
    SandboxStage,
    MultiplayerArena,
    GenericStage,
    MobileStage,
}
