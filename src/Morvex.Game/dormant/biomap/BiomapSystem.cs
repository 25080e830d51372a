namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// A body system's group of the map in the scene. It shows a node when the disease is held, being treated or cured
/// (held counts only in a killing match), or when a disease that follows from it is shown by the same rule.
/// </summary>
public sealed class BiomapSystem : HealthConditionSystemBase
{
    public override bool CheckIfNodeVisible(HealthConditionNodeBase2D healthConditionNode) =>
        CheckIfNodeVisible(healthConditionNode, []);

    private bool CheckIfNodeVisible(HealthConditionNodeBase2D node, HashSet<HealthConditionNodeBase2D> visited)
    {
        // A cycle of prerequisites leads back to a node already asked about, which adds nothing.
        if (!visited.Add(node))
            return false;

        var available = node.Stage?.GetAnatomyManager().AvailableSystems ?? [];
        if (node.HealthCondition is not { } disease || !available.Contains(disease.TargetSystem))
        {
            Log.Warning("Wtf");
            return false;
        }

        if (node.NodeState is not { } state)
            return false;
        if (state.ShowSelected)
            return true;
        if (state.State is AvailabilityState.InTreatment or AvailabilityState.Cured)
            return true;
        if (node.Stage?.StageMode == StageMode.Kill && state.State == AvailabilityState.Purchased)
            return true;

        return AllNodes.Any(other =>
            other.HealthCondition?.Prerequisites.Any(each => each.Name == disease.Name) == true
            && CheckIfNodeVisible(other, visited)
        );
    }
}
