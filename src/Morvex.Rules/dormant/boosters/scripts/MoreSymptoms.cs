/*
 * Adds to each disease the symptom that DrawHiddenSymptom returns; null, after a failed draw or
 * with nothing hidden, leaves the disease unchanged.
 */
namespace zudeviduduvoze.morvex.boosters.scripts;

/// <summary>Each disease shows one more of its symptoms.</summary>
public sealed class MoreSymptoms(string id, BoosterType type, int cost) : SymptomBooster(id, type, cost)
{
    public override void Init(Stage stage)
    {
        foreach (var disease in Diseases(stage))
        {
            if (DrawHiddenSymptom(disease) is { } symptom)
                disease.Symptoms.Add(symptom);
        }
    }
}
