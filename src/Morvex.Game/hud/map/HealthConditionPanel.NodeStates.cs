namespace zudeviduduvoze.morvex.stage.ui;

// What each node shows, from the match's condition state and that of the nodes it depends on.
public sealed partial class HealthConditionPanel
{
    /// <summary>
    /// A node's state record. Each node's record is worked out once per refresh: it is kept on the node until the next
    /// refresh clears it, which also stops a cycle of prerequisites.
    /// </summary>
    public static HealthConditionNodeState GetHealthConditionNodeState(HealthConditionNodeBase2D node)
    {
        if (node.KeepRecursiveNodeState is { } known)
            return known;

        var record = new HealthConditionNodeState();
        if (node is not { HealthCondition: { } disease, Stage: { } stage })
            return record;

        record.State = stage.ConditionManager.GetAvailabilityState(disease, ignoreShields: true);
        record.EnoughMoney = node.NodeState?.EnoughMoney ?? false;
        record.ActivatedOnSystemTurn = disease.ActivatedOnSystemTurn;
        record.ActivateOnCapture = disease.ActivatedOnCapture;
        if (stage.StageMode == StageMode.Kill)
            record.Shielded = node.Node.Parent?.Get<HealthConditionSystemBase>()?.Shielded ?? false;

        switch (stage.StageMode)
        {
            case StageMode.Undefined:
                record.State = AvailabilityState.AvailableWithPrerequisites;
                node.KeepRecursiveNodeState = record;
                if (
                    node.AllNodeWithPrerequises.Any(next =>
                        GetHealthConditionNodeState(next).State == AvailabilityState.Available
                    )
                )
                    record.State = AvailabilityState.Available;
                break;
            case StageMode.Kill or StageMode.Cure:
                node.KeepRecursiveNodeState = record;
                foreach (var prerequisite in node.AllPrerequisesNode)
                {
                    // A block spreads from a prerequisite to everything that follows it.
                    var state = GetHealthConditionNodeState(prerequisite).State;
                    if (state is AvailabilityState.BlockedByPlayer or AvailabilityState.BlockedByTreatment)
                        record.State = state;
                }
                break;
        }
        return record;
    }
}
