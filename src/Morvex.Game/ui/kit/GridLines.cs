/*
 * Walks its node's screen rectangle one cell at a time, first across and then down, and draws each
 * line as a quad one pixel thick.
 */
namespace zudeviduduvoze.morvex.ui;

/// <summary>The scanner's faint grid over its node, drawn as hairlines so that it costs next to no pixels.</summary>
public sealed class GridLines : Component, IDrawable
{
    private const float Cell = 60;

    private static readonly Color Tint = Color.White.WithAlpha(0.022f);

    public void Draw(DrawList list)
    {
        var area = Screen.RectOf(Node);
        var cell = Cell * Screen.ScaleFactor;
        // Starting at the remainder puts one line through the centre: centre 100 and cell 60 give
        // 40, 100, 160.
        for (var x = area.Center.X % cell; x < area.Max.X; x += cell)
            DrawLine(list, new Rect(MathF.Round(x), area.Min.Y, 1, area.Height));
        for (var y = area.Center.Y % cell; y < area.Max.Y; y += cell)
            DrawLine(list, new Rect(area.Min.X, MathF.Round(y), area.Width, 1));
    }

    private static void DrawLine(DrawList list, Rect line) =>
        list.Quad(
            list.White,
            line.Min,
            line.PointAt(Vector2.UnitY),
            line.Max,
            line.PointAt(Vector2.UnitX),
            Tint,
            BlendMode.Normal
        );
}
