namespace zudeviduduvoze.commonscripts.messagemanager;

/// <summary>
/// Grows its node with a screen taller than 16:9, by the share that the screen is taller, so that a window on it keeps
/// the size beside the screen's height that it has at 16:9; never so far that <see cref="Window"/> leaves the screen.
/// </summary>
internal sealed class TallScreenScale : Component
{
    /// <summary>The window that must stay on the screen, as large as its layout makes it.</summary>
    public required Node Window { get; init; }

    protected override void OnLateFrame()
    {
        var (screen, window) = (Node.Rect.Size, Window.Rect.Size);
        if (screen.X <= 0 || screen.Y <= 0)
            return;

        var taller = screen.Y / Canvas.ReferenceSize.Y;
        var room = (screen - new Vector2(2 * Look.Margin)) / Vector2.Max(window, Vector2.One);
        var scale = Math.Max(1, Math.Min(taller, Math.Min(room.X, room.Y)));
        if (Math.Abs(Node.LocalScale.X - scale) > 0.001f)
            Node.LocalScale = new Vector3(scale, scale, 1);
    }
}
