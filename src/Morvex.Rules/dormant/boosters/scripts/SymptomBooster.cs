namespace zudeviduduvoze.morvex.boosters.scripts;

/// <summary>A booster that changes which symptoms the stage's diseases show.</summary>
public abstract class SymptomBooster(string id, BoosterType type, int cost) : BoosterBase(id, type, cost)
{
    private const int BoosterOdds = 50;

    protected static IEnumerable<Disease> Diseases(Stage stage) =>
        stage.HealthConditionDictionary.Conditions.OfType<Disease>();

    /// <summary>Whether a disease that qualifies is affected.</summary>
    protected static bool PassesDraw() => QLRandom.DealRandomBasedOnOdds(BoosterOdds, BoosterOdds);

    /// <summary>One potential symptom that the disease does not show yet, drawn uniformly; null when it shows them all.</summary>
    protected static Symptom? DrawHiddenSymptom(Disease disease)
    {
        if (disease.Symptoms.Count >= disease.PotentialSymptoms.Count || !PassesDraw())
            return null;
        var hidden = disease
            .PotentialSymptoms.Where(symptom => !disease.Symptoms.Contains(symptom))
            .Select(symptom => new RandomItem<Symptom>(symptom, 100))
            .ToList();
        return QLRandom.GetRandomItemByProbability(hidden)?.Object;
    }
}
