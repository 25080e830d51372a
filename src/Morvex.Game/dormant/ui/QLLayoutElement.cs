namespace zudeviduduvoze.commonscripts.ui;

/// <summary>Keeps its node as high as some content, but no higher than a limit: the frame of a text that may scroll.</summary>
public sealed class QLLayoutElement : Component
{
    private const float Tolerance = 2;

    private float lastHeight;

    public required Node ContentRect { get; init; }

    /// <summary>The node whose height is the limit.</summary>
    public required Node FitInRect { get; init; }

    /// <summary>The seconds that a change of height takes.</summary>
    public float speed { get; init; }

    private float WantedHeight => Math.Min(ContentRect.Size.Y, FitInRect.Size.Y);

    public void Resize()
    {
        lastHeight = WantedHeight;
        var size = Node.SizeDelta with { Y = lastHeight };
        if (speed > 0)
            Node.TweenSizeDelta(size, speed);
        else
            Node.SizeDelta = size;
    }

    protected override void OnLateFrame()
    {
        if (Math.Abs(WantedHeight - lastHeight) >= Tolerance)
            Resize();
    }
}
