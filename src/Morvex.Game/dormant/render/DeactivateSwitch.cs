namespace zudeviduduvoze.commonscripts.optimization;

/// <summary>A switch that hides and shows its objects, and turns its components off and on, all at once.</summary>
public sealed class DeactivateSwitch : Component
{
    public List<Component> AllComponent { get; init; } = [];

    public List<Node> AllObject { get; init; } = [];

    /// <summary>
    /// Flips every listed component; shows every listed object that is not seen, counting its parents, and hides the
    /// rest. What has been destroyed since it was listed is passed over.
    /// </summary>
    public void Switch()
    {
        foreach (var component in AllComponent.Where(component => !component.IsDestroyed))
            component.Enabled = !component.Enabled;
        foreach (var node in AllObject.Where(node => !node.IsDestroyed))
            node.SetActive(!node.IsActiveInHierarchy);
    }
}
