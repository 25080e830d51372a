namespace Morvex.Engine;

/// <summary>
/// Shows a <see cref="VideoPlayer"/>'s picture, as large as fits its node with the video's proportions, while the
/// player plays. Each picture is decoded as it is first drawn, into one texture that it writes over.
/// </summary>
public sealed class VideoScreen : Component, IDrawable
{
    private (VideoFile File, int Frame)? shown;
    private TextureRegion region;

    public VideoPlayer? Player { get; set; }

    public Color Color { get; set; } = Color.White;

    public void Draw(DrawList list)
    {
        if (Player is not { IsPlaying: true, File: { } file } player)
            return;

        if (shown != (file, player.Frame) || region.Texture.IsReleased)
        {
            var picture = file.Frames[player.Frame];
            if (list.Atlas.Rasterize(picture, PictureCut.Whole(file.Width, file.Height)) is not { } bitmap)
                return;
            region = list.Atlas.Replace(this, bitmap);
            shown = (file, player.Frame);
        }

        var area = Screen.RectOf(Node);
        var size = new Vector2(file.Width, file.Height);
        size *= Math.Min(area.Width / size.X, area.Height / size.Y);
        var (min, max) = (area.Center - size / 2, area.Center + size / 2);
        list.Quad(region, min, new(min.X, max.Y), max, new(max.X, min.Y), Color);
    }

    protected override void OnDeactivate() => shown = null;
}
