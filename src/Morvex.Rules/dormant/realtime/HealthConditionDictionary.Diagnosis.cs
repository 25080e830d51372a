namespace zudeviduduvoze.morvex.healthconditions;

// Look-ups between symptoms, diagnoses and diseases.
public sealed partial class HealthConditionDictionary
{
    /// <summary>The symptoms of all untreated diseases.</summary>
    /// <param name="unique">Lists each symptom once, at its most severe.</param>
    public List<Symptom> GetSymptoms(bool unique)
    {
        var symptoms = diseases
            .Where(disease => disease.CurrentTreatment is null)
            .SelectMany(disease => disease.Symptoms);
        return unique
            ?
            [
                .. symptoms
                    .GroupBy(symptom => symptom.Data.Id)
                    .Select(same => same.OrderByDescending(symptom => symptom.Severity).First()),
            ]
            : [.. symptoms];
    }

    /// <summary>The diagnoses of one system; all of them for the undefined system.</summary>
    public List<HealthConditionBase> GetDiagnosis(SystemName systemFilter) =>
        [
            .. Conditions.Where(condition =>
                condition.Data.Type == HealthConditionType.Diagnosis
                && (systemFilter == SystemName.Undefined || condition.TargetSystem == systemFilter)
            ),
        ];

    public List<Disease> GetDiseasesListForDiagnosis(HealthConditionBase diagnosis) =>
        diseases.FindAll(disease => disease.Diagnosis.Contains(diagnosis));

    /// <summary>The diseases that can show a symptom; without one, those that can show none.</summary>
    public List<Disease> GetDiseasesBySymptom(Symptom? symptom, bool useSeverity) =>
        diseases.FindAll(disease =>
            symptom is null
                ? disease.PotentialSymptoms.Count == 0
                : disease.PotentialSymptoms.Exists(own =>
                    own.IsSameAs(symptom) && (!useSeverity || own.Severity == symptom.Severity)
                )
        );

    public List<HealthConditionBase> GetDiagnosisListForSymptoms(Symptom? symptom) =>
        [.. GetDiseasesBySymptom(symptom, useSeverity: false).SelectMany(disease => disease.Diagnosis).Distinct()];
}
