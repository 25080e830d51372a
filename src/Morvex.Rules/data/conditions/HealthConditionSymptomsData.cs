namespace zudeviduduvoze.morvex.data;

/// <summary>One symptom of a condition.</summary>
public sealed class HealthConditionSymptomsData : HealthConditionChild
{
    public int SymptomId { get; set; }
    public SymptomSeverity SymptomSeverity { get; set; }

    /// <summary>1 for a primary symptom, else 0.</summary>
    public int Primary { get; set; }

    public SymptomData? SymptomData => DataLayer.Instance.GetSymptomDataById(SymptomId);

    public override string ToString() => $"{(Primary == 1 ? "*" : "")}{SymptomData?.Name} [{SymptomSeverity}]";
}
