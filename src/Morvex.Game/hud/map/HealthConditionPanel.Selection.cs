namespace zudeviduduvoze.morvex.stage.ui;

// The selected disease, which the player picks by tapping a node.
public sealed partial class HealthConditionPanel
{
    private const float SelectSpeed = 0.25f;

    /// <summary>The player's tap on a node. The node already selected, or one locked against the player, takes none.</summary>
    public void HealthConditionNodeClicked(HealthConditionNodeBase2D node)
    {
        if (node == CurrentHealthConditionNode || node.IsLockUserDiseaseEffect)
            return;

        SoundManager.Play("AnatomyPanel_ButtonClicked");
        if (Stage.StageTurnManager.IsUserTurn && StageManager is { doctorsStageManager: var doctors })
            doctors.LastUserSelectedDisease = node;
        SetSelectedDisease(node, false);
    }

    /// <summary>Selects the node of a disease. Nothing happens outside a match or after it.</summary>
    public void SetSelectedDisease(Disease? disease, bool force)
    {
        if (StageManager is not { StageIsOver: false })
            return;
        if (disease is null)
        {
            Log.Info("SET SELECTED DISEASE NULL");
            return;
        }

        var node = Biomap.AllNodes.FirstOrDefault(each => each.HealthCondition?.Name == disease.Name);
        if (node is not null)
            SetSelectedDisease(node, force);
    }

    /// <summary>Selects a node, showing its body system first when another one is shown; none clears the selection.</summary>
    public void SetSelectedDisease(HealthConditionNodeBase2D? node, bool force)
    {
        if (StageManager is not { } stageManager)
            return;
        if (node?.HealthCondition is not { } disease)
        {
            stageManager.PrototypeTestDisease = null;
            ResetAllSelectedBiomapNode(true, 0.5f);
            (CurrentHealthConditionNode, CurrentHealthCondition) = (null, null);
            return;
        }

        stageManager.PrototypeTestDiseaseNode = node;
        stageManager.PrototypeTestDisease = disease;
        stageManager.StagePanel?.StageHud.AnatomyPanel?.SelectedDiseasePanel.SetSelectedDisease(disease);
        if (CurrentHealthConditionNode is null || CurrentHealthConditionNode != node || force)
        {
            ResetAllSelectedBiomapNode(true, 0.5f);
            if (Anatomy.CurrentOverSystem != disease.TargetSystem)
                stageManager.StagePanel?.SetSelectedSystemByName(disease.TargetSystem);
            node.Selected(true, SelectSpeed);
            (CurrentHealthConditionNode, CurrentHealthCondition) = (node, disease);
        }
        RefreshUserAbilityState();
    }

    /// <summary>Clears the selection and shows a body system.</summary>
    public void SetSelectedSystem(SystemName system)
    {
        ResetAllSelectedBiomapNode(true, 0.5f);
        if (Anatomy.CurrentOverSystem != system)
            StageManager?.StagePanel?.SetSelectedSystemByName(system);
    }

    /// <summary>Unselects the selected node, and any node asked to show as held while selected.</summary>
    public void ResetAllSelectedBiomapNode(bool resetCurrentSelection, float speed)
    {
        if (resetCurrentSelection)
        {
            CurrentHealthConditionNode?.Selected(false, SelectSpeed);
            (CurrentHealthConditionNode, CurrentHealthCondition) = (null, null);
        }

        foreach (var node in Biomap.AllNodes)
        {
            if (node.NodeState is not { ShowSelected: true } record)
                continue;
            node.Selected(false, SelectSpeed);
            record.ShowSelected = false;
            node.SetState(record, speed, force: false);
        }
    }
}
