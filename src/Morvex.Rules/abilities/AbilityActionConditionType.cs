namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>The test that decides whether an action uses its conditional values. The game data stores these numbers.</summary>
public enum AbilityActionConditionType
{
    Undefined = 0,
    Is = 1,
    HasTag = 2,
    HasAlly = 3,
    HasEnemy = 4,
    HasAllyTag = 5,
    HasEnemyTag = 6,
    IsSystem = 7,
    SystemMeterGreater = 8,
    SystemMeterLower = 9,
    Previous = 10,
    OnCapture = 11,
    IsTier = 12,
    HasAllyDamage = 13,
    HasOpponentDamage = 14,
    OnCapturePrevious = 15,
    SystemHasBuff = 16,
    SystemHasDebuff = 17,
    HasBuff = 18,
    HasDebuff = 19,
    HasTargetBuff = 20,
    HasTargetDebuff = 21,
}
