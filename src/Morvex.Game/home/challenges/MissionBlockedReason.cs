namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>Why a challenge or event mission cannot be played now.</summary>
public enum MissionBlockedReason
{
    Undefined,
    LackingAttempts,
    RequirementNotCompleted,
    EventClosed,
    PlayerCommanderLevelRequired,
    MaxCompletionCountReached,
}
