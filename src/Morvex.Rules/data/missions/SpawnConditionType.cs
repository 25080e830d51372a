namespace zudeviduduvoze.morvex.data.meta;

/// <summary>When a roster's doctor joins its wave; undefined is from the start.</summary>
public enum SpawnConditionType
{
    Undefined = 0,
    HealthLowerThan = 1,
    HealthZero = 2,
    OpponentHealthLowerThan = 3,
    OpponentHealthZero = 4,
    TotalTurnCountGreater = 5,
}
