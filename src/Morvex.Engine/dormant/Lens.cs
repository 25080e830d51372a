namespace Morvex.Engine;

/// <summary>
/// A round pane of glass over its node's rectangle, through which a copy of the screen (<see cref="Scene"/>, such as
/// a <see cref="SceneCopy"/> makes) is seen bent: magnified towards the middle, plain at the rim and outside it.
/// </summary>
public sealed class Lens : Component, IDrawable
{
    private const int Cells = 16;

    /// <summary>The copy of the whole screen that it looks through; nothing is drawn without one.</summary>
    public Texture? Scene { get; set; }

    /// <summary>How much nearer the middle is drawn in: 0 is flat glass, 0.5 shows the middle at twice its size.</summary>
    public float Strength { get; set; } = 0.35f;

    /// <summary>Multiplies what is seen through the round pane, as the glass's own colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Where, in a square of −1 to 1 on each axis, the point <paramref name="at"/> of the glass is seen from.</summary>
    public static Vector2 Bend(Vector2 at, float strength)
    {
        var reach = at.LengthSquared();
        return reach >= 1 ? at : at * (1 - strength * (1 - reach));
    }

    public void Draw(DrawList list)
    {
        if (Scene is not { } scene)
            return;

        var area = Screen.RectOf(Node);
        var region = scene.Whole;
        Span<DrawCorner> corners = stackalloc DrawCorner[4];
        for (int row = 0; row < Cells; row++)
        {
            for (int column = 0; column < Cells; column++)
            {
                corners[0] = Corner(column, row);
                corners[1] = Corner(column, row + 1);
                corners[2] = Corner(column + 1, row + 1);
                corners[3] = Corner(column + 1, row);
                list.Quad(region, corners[0], corners[1], corners[2], corners[3]);
            }
        }

        DrawCorner Corner(int column, int row)
        {
            var at = new Vector2(column, row) / Cells * 2 - Vector2.One;
            var seen = area.Center + Bend(at, Strength) * area.Size / 2;
            var color = at.LengthSquared() < 1 ? Color : Color.White;
            return new DrawCorner(area.Center + at * area.Size / 2, seen / Screen.Size, color);
        }
    }
}
