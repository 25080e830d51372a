/*
 * Sorts health conditions into kinds; a HealthConditionData with no Type set is None.
 */
namespace zudeviduduvoze.morvex.data;

public enum HealthConditionType
{
    None = 0,
    Disease = 1,
    Cure = 2,
    RiskFactors = 3,
    Recovery = 4,
    StageCondition = 5,
    Diagnosis = 6,
    Treatment = 7,
    Lifestyle = 8,
    IntensiveCare = 9,
}
