namespace zudeviduduvoze.morvex.stage;

public enum StageEventType
{
    /// <summary>The argument is the <see cref="ConditionManagerItem"/>.</summary>
    ConditionAdded,

    /// <summary>The argument is the <see cref="HealthConditionBase"/>.</summary>
    ConditionCompleted,

    /// <summary>The argument is the <see cref="GameEvent"/>.</summary>
    GameEventTriggered,
    DiagnosisCompleted,

    /// <summary>The argument is the lifestyle or risk factor that hit the body.</summary>
    BoostItemAnatomyHit,
    ExternalStateChange,
}
