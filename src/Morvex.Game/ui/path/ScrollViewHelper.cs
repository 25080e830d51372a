namespace zudeviduduvoze.commonscripts.scrollview;

/// <summary>
/// Keeps a scroll view's content as large as what it holds, and zooms it with the wheel. It sits on the content.
/// </summary>
public sealed class ScrollViewHelper : Component
{
    /// <summary>What one notch of the wheel adds to the scale.</summary>
    private const float ZoomPerNotch = 0.1f;

    /// <summary>Added to the width.</summary>
    public float RightPadding { get; init; }

    public float MinScale { get; init; } = 0.25f;

    public float MaxScale { get; init; } = 1.5f;

    public bool UseZoom { get; init; } = true;

    public bool ResizeHeight { get; init; } = true;

    public float CurrentScale { get; private set; } = 1;

    /// <summary>
    /// Sizes the content to the furthest right and furthest down of the active nodes below it, each measured from its
    /// own parent; with none, leaves size and scale alone. With zoom on, applies the wheel's turn.
    /// </summary>
    public void SetSize()
    {
        var below = Node.SelfAndDescendants(includeInactive: false).Skip(1).ToList();
        if (below.Count == 0)
            return;

        float width = Math.Max(0, below.Max(node => node.LocalPosition.X + node.Size.X));
        float height = Math.Max(0, below.Max(node => node.Size.Y - node.LocalPosition.Y));
        Node.Size = new Vector2(width + RightPadding, ResizeHeight ? height : Node.Size.Y);
        if (UseZoom)
            Zoom(Input.Wheel.Y * ZoomPerNotch);
    }

    /// <summary>Scales the content by the increment, within the bounds.</summary>
    public void Zoom(float increment)
    {
        CurrentScale += increment;
        if (CurrentScale >= MaxScale)
            CurrentScale = MaxScale;
        else if (CurrentScale <= MinScale)
            CurrentScale = MinScale;
        Node.LocalScale = new Vector3(CurrentScale);
    }

    protected override void OnCreate() => CurrentScale = Node.LocalScale.X;

    protected override void OnFrame() => SetSize();
}
