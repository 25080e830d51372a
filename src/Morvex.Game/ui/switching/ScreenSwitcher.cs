namespace zudeviduduvoze.commonscripts.screenswitcher;

/// <summary>
/// Makes a hidden screen cost nothing, by switching off the behaviours in a snapshot of its tree. What is inactive
/// when the snapshot is taken, or is added later, is not switched.
/// </summary>
public sealed class ScreenSwitcher : Component
{
    public ScreenSwitcherSceneObject? MainSceneObject { get; private set; }

    /// <inheritdoc cref="RemoveAll"/>
    public void Init() => RemoveAll();

    /// <summary>Takes a new snapshot.</summary>
    public void CreateChildrenComponentList()
    {
        RemoveAll();
        MainSceneObject = new ScreenSwitcherSceneObject(Node, isRoot: true);
    }

    /// <summary>The snapshot's entry for a node; null when the node is not in it.</summary>
    public ScreenSwitcherSceneObject? GetScreenSwitcherSceneObject(Node node) => MainSceneObject?.Find(node);

    public void SetEnable(bool enable) => MainSceneObject?.SetEnable(enable, force: !enable);

    /// <summary>Drops the snapshot, after switching on what only it could switch on again.</summary>
    public void RemoveAll()
    {
        MainSceneObject?.SetEnable(true, force: true);
        MainSceneObject = null;
    }
}
