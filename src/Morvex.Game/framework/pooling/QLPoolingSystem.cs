namespace zudeviduduvoze.commonscripts.pooler;

/// <summary>
/// A scene's stock of ready-made, inactive copies of its templates. It fills when the scene is shown and drops its
/// free copies when the scene is hidden; a copy that has been taken belongs to its taker.
/// </summary>
public sealed partial class QLPoolingSystem : SceneAssetBase
{
    /// <summary>The pool of the scene that is shown.</summary>
    public static QLPoolingSystem Instance
    {
        get => Singleton<QLPoolingSystem>.Required;
        set => Singleton<QLPoolingSystem>.Value = value;
    }

    public List<PoolingItems> poolingItems { get; init; } = [];

    /// <summary>How many copies an entry gets when it names no amount.</summary>
    public int defaultPoolAmount { get; init; } = 10;

    /// <summary>Whether an entry that has run out makes one more copy on demand.</summary>
    public bool poolExpand { get; init; } = true;

    public override void Load() => poolingItems.ForEach(Fill);

    public override void Unload()
    {
        foreach (var entry in poolingItems)
        {
            while (entry.pooledItems.TryDequeue(out var copy))
                copy.Destroy();
        }
    }

    /// <summary>Registers and fills an entry. When its name is known already, the known entry is topped up instead.</summary>
    public void AddItem(PoolingItems poolingItem)
    {
        var entry = Find(poolingItem.name);
        if (entry is null)
            poolingItems.Add(entry = poolingItem);
        Fill(entry);
    }

    /// <summary>Takes a copy of the named entry; null when there is no such entry or it has run out for good.</summary>
    public Node? InstantiateAPS(string itemType, bool setActive = true)
    {
        var copy = Find(itemType) is { } entry ? Take(entry) : null;
        if (setActive && copy is null)
            Log.Warning($"Nothing to take from the pool: {itemType}");
        else if (setActive)
            copy?.SetActive(true);
        return copy;
    }

    /// <summary>Takes a copy, puts it at a world position and rotation, under a parent if given, and activates it.</summary>
    public Node? InstantiateAPS(string itemType, Vector3 itemPosition, Quaternion itemRotation, Node? myParent = null)
    {
        if (InstantiateAPS(itemType, setActive: false) is not { } copy)
            return null;

        copy.SetParent(myParent ?? Node, keepWorldPlacement: false);
        (copy.Position, copy.Rotation) = (itemPosition, itemRotation);
        copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Takes a copy back, whatever it has been renamed to. With <paramref name="resetScaleAndPosition"/> it keeps its
    /// own scale and anchors rather than its size on screen, ready to be put under another parent.
    /// </summary>
    public void DestroyAPS(Node? myObject, bool resetScaleAndPosition = true)
    {
        if (!myObject.IsAlive())
            return;

        myObject.SetActive(false);
        myObject.SetParent(Node, keepWorldPlacement: !resetScaleAndPosition);
        if (resetScaleAndPosition)
            myObject.LocalPosition = myObject.LocalPosition with { Z = 0 };
        if (myObject.Get<Copy>()?.Entry.pooledItems is { } free && !free.Contains(myObject))
            free.Enqueue(myObject);
    }

    protected override void OnCreate()
    {
        Instance = this;
        if (QLSceneManager.Instance is null)
            Load();
    }

    private PoolingItems? Find(string name) => poolingItems.Find(entry => entry.name == name);

    private void Fill(PoolingItems entry)
    {
        var count = entry.amount > 0 ? entry.amount : defaultPoolAmount;
        while (entry.pooledItems.Count < count)
            entry.pooledItems.Enqueue(MakeCopy(entry));
    }

    private Node? Take(PoolingItems entry)
    {
        while (entry.pooledItems.TryDequeue(out var copy))
        {
            if (copy.IsAlive())
                return copy;
        }
        if (!poolExpand)
            return null;

        Log.Info($"EXPAND POOLING{entry.name}");
        return MakeCopy(entry);
    }

    // A copy is created before it is put away, so that a taker finds its components ready even while it is inactive.
    private Node MakeCopy(PoolingItems entry)
    {
        var copy = entry.template();
        copy.Add(new Copy(entry));
        Node.Add(copy).SetActive(false);
        return copy;
    }

    private sealed class Copy(PoolingItems entry) : Component
    {
        public PoolingItems Entry => entry;
    }
}
