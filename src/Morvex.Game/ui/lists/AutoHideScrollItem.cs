namespace zudeviduduvoze.commonscripts.list;

/// <summary>An entry of a list whose <see cref="AutoHideScrollManager"/> shows it only while it is in view.</summary>
public sealed class AutoHideScrollItem : Component
{
    public event Action<bool>? OnVisibilityChange;

    /// <summary>The owner's sort key.</summary>
    public float Order { get; set; }

    /// <summary>The entry in its screen's snapshot, which is switched on when the entry first comes into view.</summary>
    public ScreenSwitcherSceneObject? ScreenSwitcherSceneObject { get; set; }

    /// <summary>True from the moment the entry is found in view, which may be a little before it shows.</summary>
    public bool IsVisible { get; internal set; }

    public bool IsAvailableToRefresh { get; private set; }

    public CanvasGroup CanvasGroup => Node.GetOrAdd<CanvasGroup>();

    public void SetVisibility(bool visible)
    {
        IsVisible = visible;
        IsAvailableToRefresh &= !visible;
        CanvasGroup.Alpha = visible ? 1 : 0;
        OnVisibilityChange?.Invoke(visible);
    }

    /// <summary>Has the entry's behaviours switched on again the next time it is shown.</summary>
    public void ResetRefresh() => IsAvailableToRefresh = true;
}
