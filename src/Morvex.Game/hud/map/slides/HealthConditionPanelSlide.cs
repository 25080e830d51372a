namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>A page of the disease map, with its nodes.</summary>
public class HealthConditionPanelSlide : Component
{
    public required HealthConditionPanelSlideName Name { get; init; }

    /// <summary>The nodes bound to the match's diseases, in the order of the scene.</summary>
    public List<HealthConditionNodeBase2D> AllNodes { get; set; } = [];

    /// <summary>Redraws every node from the match, each from a record worked out once.</summary>
    public virtual void UpdatePanelSlide(float speed)
    {
        foreach (var node in AllNodes)
            node.KeepRecursiveNodeState = null;
        foreach (var node in AllNodes)
        {
            var record = HealthConditionPanel.GetHealthConditionNodeState(node);
            record.ShowSelected = node.NodeState?.ShowSelected ?? false;
            node.SetState(record, speed, force: false);
        }
    }

    public virtual void CreateLink() { }

    public virtual void RemoveLink() { }
}
