using System.Globalization;

namespace zudeviduduvoze.morvex.healthconditions;

/// <summary>The health conditions of one match: a fresh object for each row of the game data, linked to each other.</summary>
public sealed partial class HealthConditionDictionary
{
    private readonly Dictionary<string, HealthConditionBase> byName = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<Disease> diseases;

    /// <exception cref="InvalidDataException">A row names an unknown condition, or depends on itself.</exception>
    public HealthConditionDictionary()
    {
        Conditions = [.. DataLayer.Instance.GetHealthConditionsInfo().Select(CreateCondition)];
        diseases = [.. Conditions.OfType<Disease>()];
        foreach (var condition in Conditions)
            byName.TryAdd(condition.Name, condition);

        foreach (var condition in Conditions)
            condition.Prerequisites = GetPrerequisites(condition);
        foreach (var condition in Conditions)
            RejectCycle(condition, []);

        foreach (var disease in diseases)
        {
            LinkCare(disease);
            TotalDiseasesPoints.Add(disease.GetCulmulativeAnatomyPoints(Disease.RatingSeconds), 1);
        }
        foreach (var riskFactor in Conditions.OfType<RiskFactor>())
            TotalRiskFactorsPoints.Add(riskFactor.GetRepeatPoints(), 1);
    }

    /// <summary>Every condition, in table order.</summary>
    public IReadOnlyList<HealthConditionBase> Conditions { get; }

    /// <summary>The factor on each system with every risk factor in play.</summary>
    public AnatomyPoints TotalRiskFactorsPoints { get; } = new(1);

    /// <summary>The points of all diseases together.</summary>
    public AnatomyPoints TotalDiseasesPoints { get; } = new();

    /// <summary>Finds a condition by its name in any letter case.</summary>
    public HealthConditionBase? GetConditionByName(string name) => byName.GetValueOrDefault(name);

    /// <summary>A new list of one system's diseases, in table order; all diseases for the undefined system.</summary>
    public List<Disease> GetDiseasesBySystem(SystemName system) =>
        diseases.FindAll(disease => system == SystemName.Undefined || disease.TargetSystem == system);

    /// <summary>Resolves the prerequisites that a condition's row names.</summary>
    public List<HealthConditionBase> GetPrerequisites(HealthConditionBase condition)
    {
        if (!HasPrerequisites(condition.Data.Type))
            return [];

        return PrerequisiteText
            .Parse(condition.Data.Prerequiste)
            .ConvertAll(name =>
                GetConditionByName(name)
                ?? throw new InvalidDataException($"Condition '{condition}' names the unknown prerequisite '{name}'.")
            );
    }

    private static bool HasPrerequisites(HealthConditionType type) =>
        type
            is HealthConditionType.Disease
                or HealthConditionType.RiskFactors
                or HealthConditionType.Recovery
                or HealthConditionType.Lifestyle
                or HealthConditionType.IntensiveCare;

    private static HealthConditionBase CreateCondition(HealthConditionData row) =>
        row.Type switch
        {
            HealthConditionType.Disease => new Disease(row),
            HealthConditionType.RiskFactors => new RiskFactor(row),
            _ => new HealthConditionBase(row),
        };

    // Availability and chains follow prerequisites recursively; a cycle would overflow the stack in mid-match.
    private static void RejectCycle(HealthConditionBase condition, HashSet<HealthConditionBase> path)
    {
        if (!path.Add(condition))
            throw new InvalidDataException($"Condition '{condition}' is its own prerequisite.");
        foreach (var prerequisite in condition.Prerequisites)
            RejectCycle(prerequisite, path);
        path.Remove(condition);
    }

    private void LinkCare(Disease disease)
    {
        foreach (string piece in (disease.Data.RelatedConditions ?? "").Split(','))
        {
            if (
                int.TryParse(piece, CultureInfo.InvariantCulture, out int id)
                && FindById(id) is { Data.Type: HealthConditionType.Diagnosis } diagnosis
            )
                disease.Diagnosis.Add(diagnosis);
        }
        foreach (var link in disease.Data.Treatments)
        {
            var treatment =
                FindById(link.TreatmentId)
                ?? throw new InvalidDataException(
                    $"Disease '{disease}' names the unknown treatment {link.TreatmentId}."
                );
            disease.Treatments.Add(new Treatment(disease, treatment, link));
        }
    }

    private HealthConditionBase? FindById(int id) => Conditions.FirstOrDefault(condition => condition.Data.Id == id);
}
