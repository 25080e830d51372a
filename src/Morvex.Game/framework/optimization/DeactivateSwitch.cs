namespace zudeviduduvoze.commonscripts.optimization;

/// <summary>Flips components and objects that a scene lists: what is on goes off, and what is off comes on.</summary>
public sealed class DeactivateSwitch : Component
{
    public IReadOnlyList<Component> AllComponent { get; init; } = [];

    public IReadOnlyList<Node> AllObject { get; init; } = [];

    /// <summary>An object under an inactive parent counts as off, so it is made active by itself and stays hidden.</summary>
    public void Switch()
    {
        foreach (var component in AllComponent)
            component.Enabled = !component.Enabled;
        foreach (var node in AllObject)
            node.SetActive(!node.IsActiveInHierarchy);
    }
}
