/*
 * Keeps the renderer's two points on the anchors, in the renderer's local space.
 */
namespace zudeviduduvoze.commonscripts.path;

/// <summary>A straight line from the out anchor to the in anchor.</summary>
public sealed class PathLine : PathLineBase
{
    public required LineRenderer Line { get; init; }

    public override void DrawLine()
    {
        // OnLateFrame checks both anchors for null before it calls this.
        var (from, to) = (PointOf(OutAnchor!), PointOf(InAnchor!));
        // A list without exactly two points fails the match and is refilled.
        if (Line.Points is [var first, var last] && first == from && last == to)
            return;
        Line.Points.Clear();
        Line.Points.AddRange([from, to]);
    }

    private Vector2 PointOf(PathAnchor anchor) => Line.Node.ToLocal(anchor.Node.Position).AsVector2();
}
