/*
 * Builds, lights and removes the lines drawn between the nodes of each body system. CreateLink
 * walks the groups' nodes, so AllNodes and each node's HealthCondition must be set first, and
 * hands every pair to Create, which stores the link in the group's AllLink. UpdateLink and
 * RemoveLink then work from that list alone.
 */
namespace zudeviduduvoze.morvex.stage.ui;

// The links from each disease to its prerequisites in the same body system.
public partial class HealthConditionSystemsNav
{
    public override void CreateLink()
    {
        foreach (var group in AllSystems)
        {
            // RemoveLink leaves the list null, so it is made again here; a second call without
            // RemoveLink between would add every link twice.
            group.AllLink ??= [];
            foreach (var node in group.AllNodes)
            {
                if (node.HealthCondition is not { } disease)
                    continue;

                var same = disease
                    .Prerequisites.Where(each =>
                        each.Data.Type == disease.Data.Type && each.TargetSystem == disease.TargetSystem
                    )
                    .ToList();
                // One prerequisite of the same type and system is enough to rule out the fallback
                // to ObjectToFollow, even when its node is not found in the group and no link is
                // drawn.
                if (same.Count > 0)
                {
                    foreach (var prerequisite in same)
                    {
                        if (group.GetNodeByName(prerequisite.Name) is { } end)
                            Create(group, node, end, null);
                    }
                }
                else if (node.ObjectToFollow is { } follow)
                    Create(group, node, group.GetNodeByName(group.SystemName.ToString()), follow);
            }
        }
    }

    public override void RemoveLink()
    {
        foreach (var group in AllSystems)
        {
            foreach (var link in group.AllLink ?? [])
                link.Node.Destroy();
            group.AllLink = null;
        }
    }

    /// <summary>Lights each link whose disease is open to play, or held.</summary>
    public void UpdateLink(float speed)
    {
        foreach (var link in AllSystems.SelectMany(group => group.AllLink ?? []))
        {
            // The start node is the disease itself, not its prerequisite; a missing node or state
            // counts as not available.
            var available =
                link.StartNode?.NodeState?.State
                is AvailabilityState.Purchased
                    or AvailabilityState.Available
                    or AvailabilityState.InTreatment
                    or AvailabilityState.Cured
                    or AvailabilityState.Conflicted;
            link.UpdateBiomapLink(available, speed, false);
        }
    }

    private void Create(
        HealthConditionSystemBase group,
        HealthConditionNodeBase2D start,
        HealthConditionNodeBase2D? end,
        Node? endObject
    )
    {
        var node = HealthConditionLinkTemplate();
        var link = node.Require<HealthConditionLinkBase2D>();
        var parent = start.Node.Parent!;
        parent.Add(node);
        // First among its siblings, the link is drawn behind the nodes that share its parent.
        node.SetAsFirstSibling();
        node.LocalScale = Vector3.One;
        link.Init(start, end, endObject);
        group.AllLink!.Add(link);
    }
}
