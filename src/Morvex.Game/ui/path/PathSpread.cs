namespace zudeviduduvoze.commonscripts.path;

/// <summary>
/// Spaces the path elements among its node's children evenly along the width of the view that the node scrolls in:
/// the steps stretch from <see cref="MinStep"/> to <see cref="MaxStep"/> so that the road spans the view, and a road
/// that is still shorter is centred in it. A road that needs more than the view keeps the shortest step and scrolls.
/// Each element keeps its height; the lines follow their anchors.
/// </summary>
public sealed class PathSpread : Component
{
    private readonly List<Node> stops = [];

    /// <summary>The view's node, whose width the road spans.</summary>
    public required Node View { get; init; }

    public float MinStep { get; init; } = 250;

    public float MaxStep { get; init; } = 400;

    /// <summary>From the view's edges to the first element's left and the last one's right.</summary>
    public float Margin { get; init; }

    /// <summary>Places the elements that are shown now.</summary>
    public void Arrange()
    {
        stops.Clear();
        var children = Node.Children;
        for (int index = 0; index < children.Count; index++)
        {
            var child = children[index];
            if (child.IsActive && child.Get<PathElement>() is not null)
                stops.Add(child);
        }
        if (stops.Count == 0)
            return;

        float width = stops[0].Size.X;
        float room = View.Size.X - 2 * Margin - width;
        float step = stops.Count == 1 ? 0 : Math.Clamp(room / (stops.Count - 1), MinStep, MaxStep);
        float road = step * (stops.Count - 1) + width;
        float lead = Math.Max(Margin, (View.Size.X - road) / 2);
        for (int index = 0; index < stops.Count; index++)
        {
            var stop = stops[index];
            float x = lead + index * step + stop.Size.X * stop.Pivot.X;
            if (stop.AnchoredPosition.X != x)
                stop.AnchoredPosition = stop.AnchoredPosition with { X = x };
        }
    }

    // The view can change its width with the window at any frame.
    protected override void OnFrame() => Arrange();
}
