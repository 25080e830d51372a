namespace zudeviduduvoze.commonscripts.utils;

public static class SceneObjectExtension
{
    /// <summary>
    /// Draws a subtree in a sorting layer: the parent's sorting group (made when it has none) takes the layer, and
    /// with <paramref name="includeChildren"/> every sorting group below it too, inactive ones included, in
    /// depth-first order. Returns each node changed with the layer it had.
    /// </summary>
    public static List<(Node Node, string Layer)> SetLayer(Node parent, string layer, bool includeChildren)
    {
        var changed = new List<(Node, string)>();
        var own = parent.Get<SortingGroup>() ?? parent.Add(new SortingGroup());
        changed.Add((parent, own.SortingLayer));
        own.SortingLayer = layer;
        if (!includeChildren)
            return changed;

        foreach (var node in parent.SelfAndDescendants(includeInactive: true).Skip(1))
        {
            if (node.Get<SortingGroup>() is not { } group)
                continue;
            changed.Add((node, group.SortingLayer));
            group.SortingLayer = layer;
        }
        return changed;
    }
}
