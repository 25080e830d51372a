namespace Morvex.Engine;

/// <summary>A band with soft edges through screen points. Lines, trails and lightning fill one and draw it.</summary>
internal sealed class Ribbon
{
    private const float ProfileSize = 64;

    private readonly List<(Vector2 Position, float Width, Color Color)> points = [];

    /// <summary>Adds a point, in pixels. One that nearly repeats the last gives no direction and is dropped.</summary>
    public void Add(Vector2 position, float width, Color color)
    {
        if (points.Count == 0 || Vector2.DistanceSquared(points[^1].Position, position) > 0.25f)
            points.Add((position, width, color));
    }

    /// <summary>Draws the points added since the last call.</summary>
    /// <param name="profile">The sprite whose middle column is stretched along the band.</param>
    public void Flush(DrawList list, Sprite profile, BlendMode blend)
    {
        if (points.Count >= 2)
        {
            var region = list.Region(profile, new Vector2(ProfileSize));
            var previous = EdgesAt(0);
            for (int i = 1; i < points.Count; i++)
            {
                var next = EdgesAt(i);
                list.Quad(region, previous.Right, previous.Left, next.Left, next.Right, blend);
                previous = next;
            }
        }
        points.Clear();
    }

    private (DrawCorner Left, DrawCorner Right) EdgesAt(int index)
    {
        var (position, width, color) = points[index];
        var along = points[Math.Min(index + 1, points.Count - 1)].Position - points[Math.Max(index - 1, 0)].Position;
        var across = new Vector2(-along.Y, along.X) * (width / 2 / Math.Max(along.Length(), 0.01f));
        return (new(position + across, new(0.5f, 1), color), new(position - across, new(0.5f, 0), color));
    }
}
