namespace zudeviduduvoze.commonscripts.list;

/// <summary>
/// Keeps only the entries inside its scroll view visible. Those that come into view are shown one a frame, in the
/// direction of scrolling, so that waking heavy entries is spread out.
/// </summary>
public sealed class AutoHideScrollManager : Component
{
    /// <summary>The margin around the view, in world units, within which an entry still counts as in view.</summary>
    private const float Padding = 0.1f;

    private readonly List<AutoHideScrollItem> pending = [];
    private Routine? updateScrollView;

    public List<AutoHideScrollItem> AllScrollItem { get; } = [];

    public bool IsEnable { get; private set; }

    public void AddScrollItem(AutoHideScrollItem item) => AllScrollItem.Add(item);

    /// <summary>Starts watching, once the list has been laid out, or stops. Entries stay as they are when it stops.</summary>
    public void SetEnable(bool enable)
    {
        IsEnable = enable;
        updateScrollView?.Stop();
        if (enable && Node.IsActiveInHierarchy)
            updateScrollView = StartRoutine(UpdateScrollRectView());
    }

    private IEnumerator<Wait> UpdateScrollRectView()
    {
        yield return Wait.EndOfFrame;
        var content = Node.Require<ScrollView>().Content;
        var lastY = content.AnchoredPosition.Y;
        pending.Clear();
        foreach (var item in AllScrollItem)
        {
            item.ResetRefresh();
            item.IsVisible = false;
        }

        for (var isFirstPass = true; ; isFirstPass = false)
        {
            FindChanges();
            var direction = Math.Sign(lastY - content.AnchoredPosition.Y);
            lastY = content.AnchoredPosition.Y;
            while (pending.Count > 0)
            {
                Show(
                    pending.MinBy(item =>
                        (direction * item.Node.Position.Y, Math.Abs(direction) * item.Node.Position.X)
                    )!
                );
                if (!isFirstPass)
                    break;
            }
            yield return Wait.EndOfFrame;
        }
    }

    private void FindChanges()
    {
        var view = Node.WorldRect;
        foreach (var item in AllScrollItem)
        {
            var bounds = item.Node.WorldRect;
            var isInView = bounds.Max.Y + Padding >= view.Min.Y && bounds.Min.Y - Padding <= view.Max.Y;
            if (item.ScreenSwitcherSceneObject is null || isInView == item.IsVisible)
                continue;

            item.IsVisible = isInView;
            pending.Remove(item);
            if (isInView)
                pending.Add(item);
            else
                item.SetVisibility(false);
        }
    }

    private void Show(AutoHideScrollItem item)
    {
        pending.Remove(item);
        if (item.IsAvailableToRefresh)
            item.ScreenSwitcherSceneObject?.SetEnable(true, isManual: true);
        item.SetVisibility(true);
    }
}
