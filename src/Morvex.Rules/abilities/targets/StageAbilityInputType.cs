namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>The kind of target that an action needs.</summary>
public enum StageAbilityInputType
{
    Undefined = 0,
    Disease = 1,
    Squad = 2,
    EnemySquad = 3,
    System = 4,
    SelectOpponentOwnedDisease = 5,
    SelectOwnedDisease = 6,
    SelectOpponentDiseaseWithDamage = 7,
    SelectDiseaseWithLock = 8,
}
