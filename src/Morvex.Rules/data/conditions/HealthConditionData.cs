namespace zudeviduduvoze.morvex.data;

/// <summary>
/// A disease, risk factor, diagnosis, treatment or other condition. Its children are filled in on the copies that
/// <see cref="DataLayer.GetHealthConditionsInfo"/> hands out.
/// </summary>
public sealed class HealthConditionData : DataRecord
{
    public string Name { get; set; } = "";
    public HealthConditionType Type { get; set; }
    public int Cost { get; set; }
    public int RepeatCount { get; set; }

    /// <summary>Milliseconds between repeats; 0 or less for a condition without a timer.</summary>
    public int UpdateInterval { get; set; }

    /// <summary>Names of conditions joined by "&amp;&amp;" or "||", each with an optional group in parentheses.</summary>
    public string Prerequiste { get; set; } = "";
    public SystemName TargetSystem { get; set; }

    /// <summary>The keys of a disease's diagnoses, separated by commas.</summary>
    public string RelatedConditions { get; set; } = "";
    public string Description { get; set; } = "";

    public AnatomyPointsData? AnatomyPoints { get; set; }
    public List<HealthConditionSymptomsData> HealthConditionSymptomsData { get; set; } = [];
    public List<TreatmentData> Treatments { get; set; } = [];
    public List<CostModifierData> CostsModifiers { get; set; } = [];

    public void AddTreatment(int treatmentId, int treatmentTime, int efficiency, int cost) =>
        Treatments.Add(
            new()
            {
                HealthConditionId = Id,
                TreatmentId = treatmentId,
                TreatmentTime = treatmentTime,
                Efficiency = efficiency,
                Cost = cost,
            }
        );

    /// <summary>Changes the cost of another condition while this one is present.</summary>
    public void AddCostModifier(HealthConditionData item, int value) =>
        AddCostModifier(CostModifierType.HealthCondition, item.Id, value);

    /// <summary>Changes the cost of a system's diseases while this condition is present.</summary>
    public void AddCostModifier(SystemName item, int value) =>
        AddCostModifier(CostModifierType.System, (int)item, value);

    public void AddSymptom(SymptomData symptom, SymptomSeverity severity, bool primary) =>
        HealthConditionSymptomsData.Add(
            new()
            {
                HealthConditionId = Id,
                SymptomId = symptom.Id,
                SymptomSeverity = severity,
                Primary = primary ? 1 : 0,
            }
        );

    public override string ToString() => Name;

    private void AddCostModifier(CostModifierType type, int objectId, int value) =>
        CostsModifiers.Add(
            new()
            {
                HealthConditionId = Id,
                Type = type,
                ObjectId = objectId,
                Value = value,
            }
        );
}
