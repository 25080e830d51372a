namespace zudeviduduvoze.commonscripts.list;

/// <summary>Makes entries from templates or takes them from the pool, keeps them in order, and clears them again.</summary>
public class GenericList : Component
{
    private readonly List<GenericListItem> items = [];
    private Action? stopForwarding;

    /// <summary>Raised with the entry whose button was clicked, unless that was added as read-only.</summary>
    public event Action<GenericListItem>? ItemClicked;

    public Func<Node>? ListItemTemplate { get; set; }

    /// <summary>The entries' parent: the list's own node, unless another is set.</summary>
    public Node ContentPanel
    {
        get => field ?? Node;
        set;
    }

    /// <summary>The parent of the entries beyond the first <see cref="MaxCountPerContent"/>.</summary>
    public Node? ContentPanel2 { get; set; }

    public int MaxCountPerContent { get; set; }

    public IReadOnlyList<GenericListItem> Items => items;

    /// <summary>Adds an entry from <see cref="ListItemTemplate"/> and returns its component of that type.</summary>
    public T Add<T>(bool readOnly = false)
        where T : Component => Add(readOnly).Node.Require<T>();

    public GenericListItem Add(bool readOnly = false) =>
        Add(ListItemTemplate ?? throw new InvalidOperationException($"{this} has no template."), readOnly);

    public GenericListItem Add(Func<Node> listItemTemplate, bool readOnly = false) => Add(listItemTemplate(), readOnly);

    /// <summary>Adds an entry taken from the scene's pool, in its natural size and upright.</summary>
    public GenericListItem Add(string poolingEngineId, bool readOnly = false)
    {
        var node =
            QLPoolingSystem.Instance.InstantiateAPS(poolingEngineId)
            ?? throw new InvalidOperationException($"The pool has no \"{poolingEngineId}\".");
        (node.LocalScale, node.LocalRotation) = (Vector3.One, Quaternion.Identity);
        var item = Add(node, readOnly);
        item.IsFromPoolingEngine = true;
        return item;
    }

    /// <summary>Adds a node that exists already, such as an entry kept by <see cref="GenericListItem.DontDestroy"/>.</summary>
    public virtual GenericListItem Add(Node node, bool readOnly = false)
    {
        var item = node.GetOrAdd<GenericListItem>();
        var parent = ContentPanel;
        if (ContentPanel2 is not null && MaxCountPerContent > 0 && items.Count >= MaxCountPerContent)
            (parent = ContentPanel2).SetActive(true);
        parent.Add(node).SetActive(true);
        items.Add(item);

        if (!readOnly && item.Button is { } button)
        {
            var forward = () => ItemButtonClicked(item);
            button.OnClick += forward;
            stopForwarding += () => button.OnClick -= forward;
        }
        return item;
    }

    /// <summary>Empties the list, and the first panel of whatever else was put into it. The room is free at once.</summary>
    public virtual void Clear()
    {
        stopForwarding?.Invoke();
        stopForwarding = null;
        foreach (var item in items.Where(item => item.IsAlive()))
        {
            if (item is { IsFromPoolingEngine: true, DontDestroy: false })
                QLPoolingSystem.Instance.DestroyAPS(item.Node);
            else
                Drop(item.Node);
        }
        items.Clear();
        foreach (var leftover in ContentPanel)
            Drop(leftover);
    }

    protected virtual void ItemButtonClicked(GenericListItem item) => ItemClicked?.Invoke(item);

    private static void Drop(Node node)
    {
        node.SetActive(false);
        node.SetParent(null, keepWorldPlacement: false);
        if (node.Get<GenericListItem>() is not { DontDestroy: true })
            node.Destroy();
    }
}
