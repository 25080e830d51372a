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
    /// <param name="profile">The sprite whose middle column is stretched along the band; its halves cap the ends.</param>
    public void Flush(DrawList list, Sprite profile, BlendMode blend)
    {
        if (points.Count >= 2)
        {
            var region = list.Region(profile, new Vector2(ProfileSize));
            var previous = EdgesAt(0, beyond: -1);
            for (int i = 0; i <= points.Count; i++)
            {
                var next = i < points.Count ? EdgesAt(i) : EdgesAt(i - 1, beyond: 1);
                list.Quad(region, previous.Right, previous.Left, next.Left, next.Right, blend);
                previous = next;
            }
        }
        points.Clear();
    }

    /// <param name="beyond">Half widths to go on along the band, for the cap at either end.</param>
    private (DrawCorner Left, DrawCorner Right) EdgesAt(int index, float beyond = 0)
    {
        var (position, width, color) = points[index];
        var (arriving, leaving) = (Direction(Math.Max(index - 1, 0)), Direction(Math.Min(index, points.Count - 2)));

        // At a corner the edges move apart along the mitre, up to a limit, so that the band keeps its width.
        var along = (arriving + leaving) / Math.Max(1 + Vector2.Dot(arriving, leaving), 0.3f) * (width / 2);
        var (center, across, column) = (position + along * beyond, new Vector2(-along.Y, along.X), (1 + beyond) / 2);
        return (new(center + across, new(column, 1), color), new(center - across, new(column, 0), color));
    }

    private Vector2 Direction(int segment) =>
        Vector2.Normalize(points[segment + 1].Position - points[segment].Position);
}
