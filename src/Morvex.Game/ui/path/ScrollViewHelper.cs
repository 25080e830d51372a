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
        var (right, down, any) = (0f, 0f, false);
        Measure(Node, ref right, ref down, ref any);
        if (!any)
            return;
        Node.Size = new Vector2(right + RightPadding, ResizeHeight ? down : Node.Size.Y);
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

    // Runs every frame, so it walks the tree without making lists.
    private static void Measure(Node parent, ref float right, ref float down, ref bool any)
    {
        var children = parent.Children;
        for (int index = 0; index < children.Count; index++)
        {
            var child = children[index];
            if (!child.IsActive)
                continue;
            any = true;
            right = Math.Max(right, child.LocalPosition.X + child.Size.X);
            down = Math.Max(down, child.Size.Y - child.LocalPosition.Y);
            Measure(child, ref right, ref down, ref any);
        }
    }

    protected override void OnFrame() => SetSize();
}
