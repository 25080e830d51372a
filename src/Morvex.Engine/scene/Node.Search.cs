namespace Morvex.Engine;

public sealed partial class Node
{
    /// <summary>The node's first component of that type, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add(new T());

    /// <summary>The nearest component of that type on this node or above it, or null.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first component of that type on this node or below it, depth first, or null.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in children)
        {
            if ((includeInactive || child.IsActive) && child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every component of that type on this node and below it, parents before children.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectAll(found, includeInactive);
        return found;
    }

    /// <summary>Adds to the list every component of that type on this node and below it, parents before children.</summary>
    public void GetAllInChildren<T>(List<T> found, bool includeInactive = false)
        where T : class => CollectAll(found, includeInactive);

    /// <summary>This node and everything below it, parents before children.</summary>
    public List<Node> SelfAndDescendants(bool includeInactive = true)
    {
        var nodes = new List<Node>();
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            foreach (var child in node.children)
            {
                if (includeInactive || child.IsActive)
                    Collect(child);
            }
        }
    }

    // Indexed loops, so that a walk over a whole scene boxes no enumerator for each node.
    private void CollectAll<T>(List<T> found, bool includeInactive)
        where T : class
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T match)
                found.Add(match);
        }
        for (int i = 0; i < children.Count; i++)
        {
            if (includeInactive || children[i].IsActive)
                children[i].CollectAll(found, includeInactive);
        }
    }

    /// <summary>The node at a path of child names joined by slashes, active or not, or null.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
            node = node?.children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>The first node of that name anywhere below this one, depth first, active or not, or null.</summary>
    public Node? FindDescendant(string name)
    {
        foreach (var child in children)
        {
            if ((child.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>True for <paramref name="ancestor"/> itself and for everything below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;
}
