/*
 * Names a symptom, which HealthConditionSymptomsData looks up by its SymptomId.
 */
namespace zudeviduduvoze.morvex.data;

public sealed class SymptomData : DataRecord
{
    public string Name { get; set; } = "";
}
