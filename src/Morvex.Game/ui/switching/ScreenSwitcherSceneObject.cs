namespace zudeviduduvoze.commonscripts.screenswitcher;

/// <summary>One node of a screen's snapshot: its components, and its active children's snapshots.</summary>
public sealed class ScreenSwitcherSceneObject
{
    private readonly List<ScreenSwitcherSceneObject> children;
    private readonly List<Component> components;
    private readonly List<Component> switchedOff = [];
    private bool? isEnable;

    /// <param name="isRoot">The components of a screen's own node are never switched.</param>
    internal ScreenSwitcherSceneObject(Node node, bool isRoot = false)
    {
        MySceneObject = node;
        components = isRoot ? [] : [.. node.Components.Where(IsBehaviour)];
        children =
        [
            .. node.Children.Where(child => child.IsActive).Select(child => new ScreenSwitcherSceneObject(child)),
        ];
    }

    public Node MySceneObject { get; }

    /// <summary>Switches the branch's components off, or back on where this switched them off.</summary>
    /// <param name="isManual">Reaches branches marked for manual update, and those believed to be in that state.</param>
    public void SetEnable(bool enable, bool isManual = false, bool force = false)
    {
        var isLeftToOwner =
            isEnable is not null && MySceneObject.Get<ScreenSwitcherSceneObjectOptions>() is { ManualUpdate: true };
        if (!isManual && !force && (isEnable == enable || isLeftToOwner))
            return;

        isEnable = enable;
        if (!enable)
            switchedOff.AddRange(components.Where(component => component.Enabled));
        switchedOff.ForEach(component => component.Enabled = enable);
        if (enable)
            switchedOff.Clear();
        children.ForEach(child => child.SetEnable(enable, isManual, force));
    }

    internal ScreenSwitcherSceneObject? Find(Node node) =>
        node == MySceneObject
            ? this
            : children.Select(child => child.Find(node)).FirstOrDefault(found => found is not null);

    // What only draws or lays out costs nothing on a transparent screen, and must stay right while it is hidden.
    private static bool IsBehaviour(Component component) =>
        component is not (Graphic or CanvasGroup or SortingGroup or Mask or LayoutGroup or LayoutElement or SizeFitter);
}
