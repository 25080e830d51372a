/*
 * Puts health conditions together from several cached tables. GetHealthConditionsInfo walks the
 * condition rows and fills a copy of each with its anatomy points, found under the condition's own
 * key, and with its symptoms, treatments and cost modifiers, found through indexes on
 * HealthConditionId. The indexes are static and outlive a layer; this works because TableIndex
 * regroups as soon as the current row list is not the one it was built from.
 */
namespace zudeviduduvoze.morvex.data;

// A match rewrites the points of its conditions, so these queries hand out copies of the cached rows.
public sealed partial class DataLayer
{
    private static readonly TableIndex<HealthConditionSymptomsData, int> SymptomsByCondition = new(row =>
        row.HealthConditionId
    );
    private static readonly TableIndex<TreatmentData, int> TreatmentsByCondition = new(row => row.HealthConditionId);
    private static readonly TableIndex<CostModifierData, int> ModifiersByCondition = new(row => row.HealthConditionId);

    /// <summary>Every health condition with its children, as fresh copies on each enumeration.</summary>
    public IEnumerable<HealthConditionData> GetHealthConditionsInfo()
    {
        // As an iterator, this runs only when enumerated, so a layer that is not open throws there
        // and not at the call.
        foreach (var row in GetTable<HealthConditionData>())
        {
            // The children are set on the copy, so the cached row stays as it was read.
            var condition = row.Copy();
            condition.AnatomyPoints = GetAnatomyPoints(row);
            condition.HealthConditionSymptomsData = GetSymptomsByCondition(row);
            condition.Treatments = GetTreatmentsByCondition(row);
            condition.CostsModifiers = GetCostsModifiersByCondition(row);
            yield return condition;
        }
    }

    public AnatomyPointsData? GetAnatomyPoints(HealthConditionData condition) =>
        Table<AnatomyPointsData>.Find(condition.Id)?.Copy();

    public List<HealthConditionSymptomsData> GetSymptomsByCondition(HealthConditionData condition) =>
        [.. SymptomsByCondition.All(condition.Id).Select(row => row.Copy())];

    public List<TreatmentData> GetTreatmentsByCondition(HealthConditionData condition) =>
        [.. TreatmentsByCondition.All(condition.Id).Select(row => row.Copy())];

    public List<CostModifierData> GetCostsModifiersByCondition(HealthConditionData condition) =>
        [.. ModifiersByCondition.All(condition.Id).Select(row => row.Copy())];

    /// <summary>
    /// Unlike the queries above, this returns the cached rows themselves, so callers must not
    /// change them.
    /// </summary>
    public IReadOnlyList<SymptomData> GetSymptoms() => GetTable<SymptomData>();

    public SymptomData? GetSymptomDataById(int id) => Table<SymptomData>.Find(id);
}
