namespace zudeviduduvoze.morvex.ui;

/// <summary>On an item of a scroll view: a click on the item scrolls the view so that the item sits at its centre.</summary>
public sealed class CenterInScrollRect : Component, IPointerClickHandler
{
    public ScrollView? scrollRect { get; private set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (scrollRect is { } view)
            view.Content.LocalPosition = -Node.LocalPosition;
    }

    protected override void OnCreate() => scrollRect = Node.Parent?.GetInParents<ScrollView>();
}
