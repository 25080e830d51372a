namespace zudeviduduvoze.commonscripts.ui;

/// <summary>
/// Gives its node a size that grows with a screen taller than 16:9, by the share that the canvas is taller, as text at
/// the smallest size grows there, so that what the node holds keeps the lines it has at 16:9. Its place is fixed in
/// size, not stretched.
/// </summary>
public sealed class TallScreenSize : Component
{
    /// <summary>The node's size on a 16:9 screen. An axis of size 0 is left to the layout, as a column's height.</summary>
    public required Vector2 Size { get; init; }

    /// <summary>The most that the node grows by.</summary>
    public float Largest { get; init; } = 1.4f;

    /// <summary>The share by which the canvas is taller than at 16:9, from 1.</summary>
    public static float Taller => Math.Max(1, Screen.Height / Screen.ScaleFactor / Canvas.ReferenceSize.Y);

    protected override void OnCreate() => Fit();

    protected override void OnLateFrame() => Fit();

    private void Fit()
    {
        var grown = Size * Math.Min(Taller, Largest);
        var size = new Vector2(Size.X == 0 ? Node.SizeDelta.X : grown.X, Size.Y == 0 ? Node.SizeDelta.Y : grown.Y);
        if (Node.SizeDelta != size)
            Node.SizeDelta = size;
    }
}
