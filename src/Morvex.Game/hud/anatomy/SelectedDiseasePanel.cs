namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>Names the disease selected on the map, and what it deals when the player holds it.</summary>
public sealed class SelectedDiseasePanel : Component
{
    public required Label DiseaseName { get; init; }

    public required Label DiseaseDamage { get; init; }

    public required Image DiseaseIcon { get; init; }

    /// <summary>The selected disease's body system.</summary>
    public SystemBase? CurrentSystem { get; private set; }

    public void SetSelectedDisease(Disease? disease)
    {
        var view = Node.GetInParents<AnatomyPanel>()?.StageManager;
        if (disease is null || view is not { StageIsOver: false, Stage: { } stage } stageManager)
            return;

        CurrentSystem = stageManager.AnatomyManager?.GetSystemByName(disease.TargetSystem);
        DiseaseName.Text = disease.DisplayName.ToUpperInvariant();
        DiseaseIcon.Sprite = GameManager.Instance.GetSpriteFromHealthCondition(disease.Name);
        DiseaseDamage.Text = ResourceManager.Format(
            "Stage.SelectedDiseasePanel.Damage",
            (int)(disease.DiseaseMetaData.Damage * stage.Squad.TotalImpact)
        );
        Node.SetActive(true);
    }

    /// <summary>
    /// Hides the card when the view turns to another body system than its disease's, as a body system's turn does: it
    /// names only a disease of the system on show, and comes back with the next disease selected.
    /// </summary>
    public void FollowShownSystem(SystemName shown)
    {
        if (CurrentSystem is { } named && named.SystemInfo.Name != shown)
            Node.SetActive(false);
    }
}
