/*
 * Names the moments that achievements watch; AchievementManager casts them to int, because the
 * base catalogue compares plain numbers.
 */
namespace zudeviduduvoze.morvex.achievements;

public enum AchievementEventType
{
    Undefined = 0,
    OnBioPointsCollected = 1,
    OnItemPurchase = 2,
    OnGameOver = 3,
    OnLevelsMenu = 4,
    OnSystemFailure = 5,
    OnStageStarted = 6,
    OnDiagnosisCompleted = 7,
    OnTreatmentCompleted = 8,
    OnConditionsCommited = 9,
    OnExitedEmergencyRoom = 10,
}
