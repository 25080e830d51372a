namespace zudeviduduvoze.morvex.healthconditions;

/// <summary>A symptom as one disease shows it. Two diseases with the same symptom each have their own object.</summary>
public sealed class Symptom
{
    private const float StrengthPerRelevancyPoint = 35;

    public Symptom(SymptomData data, SymptomSeverity severity, bool primary, Disease disease)
    {
        Data = data;
        Severity = severity;
        Primary = primary;
        UpdateRevelancy(disease);
    }

    public SymptomData Data { get; }

    public SymptomSeverity Severity { get; set; }

    public bool Primary { get; }

    /// <summary>How telling the symptom is among all that the patient shows; see <see cref="ConditionManager.GetSymptoms"/>.</summary>
    public int Revelancy { get; set; }

    /// <summary>How telling the symptom is of its own disease.</summary>
    public int BaseRevelancy { get; set; }

    public string DisplayName => ConditionTexts.GetName("Symptom", Data.Name);

    public string ShortDescription => ConditionTexts.GetShortDescription("Symptom", Data.Name);

    /// <summary>Whether both are the same symptom, of whatever disease and severity.</summary>
    public bool IsSameAs(Symptom other) => Data.Id == other.Data.Id;

    public void UpdateRevelancy(Disease withDisease) =>
        BaseRevelancy =
            (int)Severity + (Primary ? 1 : 0) + (int)(withDisease.GetTotalStrenght() / StrengthPerRelevancyPoint);

    public override string ToString() => $"{Data.Name} [{Severity}]";
}
