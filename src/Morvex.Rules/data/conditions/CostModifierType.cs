/*
 * Decides whether CostModifierData.ObjectId is read as a SystemName or a condition's key.
 */
namespace zudeviduduvoze.morvex.data;

public enum CostModifierType
{
    System = 0,
    HealthCondition = 1,
    Treatment = 2,
    Booster = 3,
}
