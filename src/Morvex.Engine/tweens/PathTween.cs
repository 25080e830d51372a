/*
 * Moves a node along straight segments at a pace set by distance, not by point count: Begin sums
 * the lengths up to each point, and Apply turns eased progress into a length along them.
 */
namespace Morvex.Engine;

internal sealed class PathTween(Node node, IReadOnlyList<Vector3> waypoints, float seconds, Action<int>? onWaypoint)
    : Tween
{
    private readonly Vector3[] points = [default, .. waypoints];
    private readonly float[] distances = new float[waypoints.Count + 1];
    private int nextToReport;

    public override float Duration => seconds;

    private protected override void Begin()
    {
        points[0] = node.Position;
        for (var i = 1; i < points.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    private protected override void Apply(float fraction)
    {
        var travelled = Math.Clamp(Ease.At(fraction), 0, 1) * distances[^1];
        var passed = 0;
        // Counting equal distances as passed skips repeated points, so the division below is never
        // by zero: with distances 0, 3, 3, 5 and 3 travelled, passed is 2.
        while (passed + 1 < points.Length && distances[passed + 1] <= travelled)
            passed++;

        node.Position =
            passed + 1 < points.Length
                ? Vector3.Lerp(
                    points[passed],
                    points[passed + 1],
                    (travelled - distances[passed]) / (distances[passed + 1] - distances[passed])
                )
                : points[passed];

        // IsActive is read before each report, as a callback may kill the tween.
        while (onWaypoint is not null && IsActive && nextToReport <= passed)
            Guard.Run(onWaypoint, nextToReport++);
    }

    private protected override void Restart() => nextToReport = 0;
}
