namespace Morvex.Engine;

/// <summary>A line through points of its node's own space.</summary>
public sealed class LineRenderer : Component, IDrawable
{
    private readonly Ribbon ribbon = new();

    public List<Vector2> Points { get; } = [];

    public float Width { get; set; } = 12;

    /// <summary>From the first point to the last.</summary>
    public Gradient Color { get; set; } = Engine.Color.White;

    /// <summary>The sprite whose middle column gives the line's cross-section: a soft glow, unless set.</summary>
    public Sprite Profile { get; set; } = Shape.Spot;

    public BlendMode Blend { get; set; } = BlendMode.Additive;

    public void Draw(DrawList list)
    {
        var plane = new ScreenPlane(Node);
        for (int i = 0; i < Points.Count; i++)
        {
            var color = Color.Evaluate((float)i / Math.Max(Points.Count - 1, 1));
            ribbon.Add(plane.Origin + plane.Direction(Points[i]), Width * plane.Scale, color);
        }
        ribbon.Flush(list, Profile, Blend);
    }
}
