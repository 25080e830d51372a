namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// The list of the diseases hit in a body system's turn, on the system's bar. A turn-based match hands it each hit and
/// clears it at the turn's end, and it keeps no rows of them: it shows only rows placed in it.
/// </summary>
public sealed class DiseaseHitPanel : Component
{
    public required Node Container { get; init; }

    /// <summary>The pool entry of a row.</summary>
    public string DiseaseHitListItemPoolerName { get; init; } = "DiseaseHitListItem";

    public List<DiseaseHitListItem> AllDiseaseHitListItem { get; } = [];

    /// <summary>Called for each disease that hits in a system's turn; the list keeps nothing of it.</summary>
    public void AddDisease(HealthConditionNodeBase2D disease, SystemTurn systemTurn, IStagePlayer player) { }

    /// <summary>Called at the end of a system's turn; there is nothing to clear.</summary>
    public void Clear() { }

    /// <summary>Fades in the row of a disease.</summary>
    public void ShowDisease(HealthConditionNodeBase2D disease)
    {
        foreach (var item in AllDiseaseHitListItem.Where(item => item.CurrentDisease == disease))
            item.CanvasGroup.TweenAlpha(1, 0.25f);
    }
}
