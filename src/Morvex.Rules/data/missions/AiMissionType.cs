namespace zudeviduduvoze.morvex.data.meta;

/// <summary>What the computer prefers when it plays a roster's doctor.</summary>
public enum AiMissionType
{
    Undefined = 0,
    TargetSystem = 1,
    TargetLowerSystemTurnMeter = 2,
    TargetTag = 3,
}
