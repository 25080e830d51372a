using System.Collections;

namespace Morvex.Engine;

/// <summary>
/// An object of the scene tree: a name, a placement, components and children. A tree is declared with nested
/// collection initialisers and stays dormant until it is added below an active node, so every reference can be set
/// before any component is created.
/// </summary>
public sealed partial class Node : IEnumerable<Node>
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private bool isWorldRoot;

    /// <summary>Makes a node that fills its parent.</summary>
    public Node(string name, bool active = true)
        : this(name, Place.Fill(), active) { }

    public Node(string name, Place place, bool active = true)
    {
        Name = name;
        this.place = place;
        Layout.DeclaredSize = place.SizeDelta;
        IsActive = active;
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch; see <see cref="IsActiveInHierarchy"/> for the outcome.</summary>
    public bool IsActive { get; private set; }

    /// <summary>True when the node is in the world's tree and it and all its ancestors are active.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The names from the scene down to this node, joined by slashes.</summary>
    public string Path => Parent is null or { isWorldRoot: true } ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The position among its siblings; later siblings are drawn on top. Out-of-range values are clamped.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            InvalidateLayout();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetActive(bool active)
    {
        if (IsActive != active)
            RejoinLayout();
        IsActive = active;
        RefreshActivity();
    }

    /// <summary>Makes <paramref name="child"/> the last child, keeping its local placement, and returns it.</summary>
    public Node Add(Node child)
    {
        child.SetParent(this, keepWorldPlacement: false);
        return child;
    }

    public void Add(IEnumerable<Node> nodes)
    {
        foreach (var child in nodes)
            Add(child);
    }

    public void Add(IEnumerable<Component> parts)
    {
        foreach (var component in parts)
            Add(component);
    }

    /// <summary>Puts the component on this node and returns it. On an active node it is created at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        InvalidateLayout();
        component.Attach(this);
        return component;
    }

    /// <summary>Moves the node to the end of another's children, or out of the tree when that is null.</summary>
    public void SetParent(Node? parent, bool keepWorldPlacement)
    {
        if (parent == Parent)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{this} cannot become a child of {parent}.");

        var (world, size) = keepWorldPlacement ? (WorldMatrix, Size) : default;
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = parent;
        parent?.children.Add(this);
        RejoinLayout();
        InvalidatePlacement();
        if (keepWorldPlacement)
            RestorePlacement(world, size);
        RefreshActivity();
    }

    /// <summary>Moves the node out of its scene, so that it survives <see cref="Scenes.LoadAlone"/>.</summary>
    public void KeepAcrossScenes() => SetParent(World.Current.Persistent, keepWorldPlacement: false);

    /// <summary>Destroys the node, its components and everything below it at the end of the frame.</summary>
    public void Destroy() => World.Current.Lifecycle.Doom(this);

    public override string ToString() => Path;

    public IEnumerator<Node> GetEnumerator() => children.ToList().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal static Node CreateWorldRoot() => new("World") { isWorldRoot = true, IsActiveInHierarchy = true };

    internal void Remove(Component component)
    {
        components.Remove(component);
        InvalidateLayout();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        SetActive(false);
        foreach (var component in GetAllInChildren<Component>(includeInactive: true))
            component.DestroyNow();
        foreach (var node in SelfAndDescendants())
            node.IsDestroyed = true;
        SetParent(null, keepWorldPlacement: false);
    }

    private void RefreshActivity()
    {
        if (IsActiveInHierarchy == ShouldBeActive)
            return;

        // The whole subtree changes state before the first callback, which may look at any of it.
        var affected = new List<Component>();
        PropagateActivity(affected);
        foreach (var component in affected)
            component.Refresh();
    }

    private bool ShouldBeActive => IsActive && !IsDestroyed && (Parent?.IsActiveInHierarchy ?? isWorldRoot);

    private void PropagateActivity(List<Component> affected)
    {
        if (IsActiveInHierarchy == ShouldBeActive)
            return;

        IsActiveInHierarchy = !IsActiveInHierarchy;
        affected.AddRange(components);
        foreach (var child in children)
            child.PropagateActivity(affected);
    }
}
