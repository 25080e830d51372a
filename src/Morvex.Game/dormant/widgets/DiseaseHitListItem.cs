namespace zudeviduduvoze.morvex.stage;

/// <summary>A row of the diseases hit in a body system's turn: the disease, and what its hit took.</summary>
public sealed class DiseaseHitListItem : Component
{
    public required Label DiseaseName { get; init; }

    public required Label DiseaseHit { get; init; }

    public required Image DiseaseImage { get; init; }

    public required CanvasGroup CanvasGroup { get; init; }

    public HealthConditionNodeBase2D? CurrentDisease { get; set; }
}
