namespace zudeviduduvoze.morvex.boosters.scripts;

/// <summary>Each disease that shows several symptoms hides its first one that is not primary.</summary>
public sealed class LessSymptoms(string id, BoosterType type, int cost) : SymptomBooster(id, type, cost)
{
    public override void Init(Stage stage)
    {
        foreach (var disease in Diseases(stage))
        {
            if (
                disease.Symptoms.Count >= 2
                && disease.Symptoms.Find(symptom => !symptom.Primary) is { } secondary
                && PassesDraw()
            )
                disease.Symptoms.Remove(secondary);
        }
    }
}
