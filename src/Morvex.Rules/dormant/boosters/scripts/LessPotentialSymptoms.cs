namespace zudeviduduvoze.morvex.boosters.scripts;

/// <summary>Each disease loses one symptom that it does not show yet, and can never show it.</summary>
public sealed class LessPotentialSymptoms(string id, BoosterType type, int cost) : SymptomBooster(id, type, cost)
{
    public override void Init(Stage stage)
    {
        foreach (var disease in Diseases(stage))
        {
            if (DrawHiddenSymptom(disease) is { } symptom)
                disease.PotentialSymptoms.Remove(symptom);
        }
    }
}
