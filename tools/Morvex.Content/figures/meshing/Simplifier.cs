/*
 * Pools the points and triangles of several surfaces in shared arrays, so that one sorted list of
 * edge costs decides which surface gives up detail first. The constructor gathers a quadric per
 * point from the planes of its triangles, and Reduce runs rounds of CollapseCheapest on them. A
 * round indexes the fans, prices the edges, merges the pairs that pass StaysClosed and Folds, and
 * drops the collapsed triangles. The arrays keep their state between calls; only the first length
 * entries of triangles are live.
 */
using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>
/// Thins out several closed surfaces against one triangle budget, always collapsing the edges that matter least.
/// The surfaces stay closed and never fold over.
/// </summary>
internal sealed class Simplifier
{
    // Long edges cost a little even on a plane: shade and skin weights live on the points.
    private const double LengthCost = 1.5e-5;

    private readonly Vector3[] points;
    private readonly Quadric[] quadrics;
    private readonly int[] owners,
        triangles,
        fanStart,
        fans;
    private readonly int surfaceCount;
    private int length;

    /// <param name="sources">Each surface, with how much each of its points matters.</param>
    public Simplifier(IReadOnlyList<(Surface Surface, float[] Importance)> sources)
    {
        surfaceCount = sources.Count;
        points = [.. sources.SelectMany(source => source.Surface.Points)];
        quadrics = new Quadric[points.Length];
        owners = new int[points.Length];
        fanStart = new int[points.Length + 2];
        triangles = new int[sources.Sum(source => source.Surface.Triangles.Count)];
        fans = new int[triangles.Length];

        var first = 0;
        foreach (var (owner, (surface, importance)) in sources.Index())
        {
            Array.Fill(owners, owner, first, surface.Points.Count);
            for (var start = 0; start < surface.Triangles.Count; start += 3)
            {
                var facing = surface.Facing(start);
                // The tiny term keeps the division below finite for a triangle without area.
                var area = facing.Length() + 1e-15f;
                for (var corner = start; corner < start + 3; corner++)
                {
                    var point = surface.Triangles[corner];
                    quadrics[first + point]
                        .Add(Quadric.Plane(surface.Points[point], facing / area, area * importance[point]));
                    triangles[length++] = first + point;
                }
            }
            first += surface.Points.Count;
        }
    }

    /// <summary>Collapses edges until the budget is met or none can go. May be called again with a smaller one.</summary>
    public Surface[] Reduce(int budget)
    {
        var share = .3f;
        while (length / 3 > budget)
        {
            var before = length;
            CollapseCheapest(length / 3 - budget, share);
            if (length == before && share >= 1)
                break;
            // A round that removes less than 2% of the corners widens the next one's share, from
            // .3 to .45, .675 and 1; a better round goes back to .3. Only a fruitless round over
            // all edges ends the loop early.
            share = length > before * .98f ? MathF.Min(1, share * 1.5f) : .3f;
        }

        var surfaces = Enumerable.Range(0, surfaceCount).Select(_ => new Surface()).ToArray();
        var renumbered = new Dictionary<int, int>();
        foreach (var point in triangles.AsSpan(0, length))
        {
            var surface = surfaces[owners[point]];
            // Numbers are given out in order of first use, so points that no triangle names any
            // more are left out.
            if (renumbered.TryAdd(point, surface.Points.Count))
                surface.Points.Add(points[point]);
            surface.Triangles.Add(renumbered[point]);
        }
        return surfaces;
    }

    private static int Next(int corner) => corner % 3 == 2 ? corner - 2 : corner + 1;

    /// <summary>One round over the cheapest <paramref name="share"/> of the edges, moving no point twice.</summary>
    private void CollapseCheapest(int excess, float share)
    {
        IndexFans();
        var (costs, edges, count) = (new float[length], new int[length], 0);
        for (var corner = 0; corner < length; corner++)
        {
            var (a, b) = (triangles[corner], triangles[Next(corner)]);
            // On a closed surface the two triangles at an edge run along it in opposite
            // directions, so a < b holds for just one of them.
            if (a < b)
                (costs[count], edges[count++]) = (Cost(a, b, out _), corner);
        }
        Array.Sort(costs, edges, 0, count);

        // Kept as point pairs, since collapses rewrite the triangles that the corners lead to.
        var ends = edges[..(int)(count * share)]
            .Select(corner => (triangles[corner], triangles[Next(corner)]))
            .ToArray();
        var moved = new bool[points.Length];
        foreach (var (a, b) in ends)
        {
            // A merged point's fan still lacks the corners it took over and its cost is out of
            // date, so it waits for the next round.
            if (moved[a] || moved[b])
                continue;
            Cost(a, b, out var target);
            if (!StaysClosed(a, b) || Folds(a, b, target) || Folds(b, a, target))
                continue;
            foreach (var corner in Fan(b))
                triangles[corner] = a;
            points[a] = target;
            quadrics[a].Add(quadrics[b]);
            moved[a] = moved[b] = true;
            // A collapse takes away the two triangles at the edge, so an odd excess can end one
            // under the budget.
            if ((excess -= 2) <= 0)
                break;
        }
        DropCollapsed();
    }

    private float Cost(int a, int b, out Vector3 target)
    {
        var sum = quadrics[a];
        sum.Add(quadrics[b]);
        // The point handed to Best splits the edge by weight: with 3 at a and 1 at b it lies a
        // quarter of the way to b. The tiny term avoids 0 / 0.
        target = sum.Best(Vector3.Lerp(points[a], points[b], (float)(quadrics[b].Weight / (sum.Weight + 1e-30))));
        return (float)(sum.Error(target) + LengthCost * sum.Weight * Vector3.DistanceSquared(points[a], points[b]));
    }

    /// <summary>The triangle corners at a point.</summary>
    private ReadOnlySpan<int> Fan(int point) => fans.AsSpan(fanStart[point]..fanStart[point + 1]);

    private void IndexFans()
    {
        // Counts go in two places ahead, so that the entry one ahead can serve as a cursor while
        // filling and end up where the next fan starts. Fans of 2 and 1 corners go from 0 0 2 3 to
        // 0 2 3 3.
        Array.Clear(fanStart);
        for (var corner = 0; corner < length; corner++)
            fanStart[triangles[corner] + 2]++;
        for (var point = 2; point < fanStart.Length; point++)
            fanStart[point] += fanStart[point - 1];
        for (var corner = 0; corner < length; corner++)
            fans[fanStart[triangles[corner] + 1]++] = corner;
    }

    /// <summary>The ends of an edge may share no neighbour but the tips of the edge's own triangles.</summary>
    private bool StaysClosed(int a, int b)
    {
        var (shared, sides) = (0, 0);
        foreach (var corner in Fan(a))
        {
            var neighbour = triangles[Next(corner)];
            if (IsCollapsed(corner))
                continue;
            if (neighbour == b)
                sides += 2;
            foreach (var other in Fan(b))
            {
                if (triangles[Next(other)] != neighbour || IsCollapsed(other))
                    continue;
                shared++;
                break;
            }
        }
        // A live triangle from a to b allows two shared neighbours, its own tip and that of the
        // triangle across. Fans of 3 and 3 mean a tetrahedron, which a collapse would flatten.
        return shared <= sides && Fan(a).Length + Fan(b).Length > 6;
    }

    private bool Folds(int point, int partner, Vector3 target)
    {
        foreach (var corner in Fan(point))
        {
            var (b, c) = (triangles[Next(corner)], triangles[Next(Next(corner))]);
            if (b == partner || c == partner || b == c)
                continue;
            var before = Vector3.Cross(points[b] - points[point], points[c] - points[point]);
            var after = Vector3.Cross(points[b] - target, points[c] - target);
            // Refuses a turn of more than about 75 degrees, where the cosine between old and new
            // facing drops below .25.
            if (Vector3.Dot(before, after) < .25f * before.Length() * after.Length())
                return true;
        }
        return false;
    }

    private bool IsCollapsed(int corner)
    {
        var start = corner - corner % 3;
        var (a, b, c) = (triangles[start], triangles[start + 1], triangles[start + 2]);
        return a == b || b == c || c == a;
    }

    private void DropCollapsed()
    {
        var kept = 0;
        for (var start = 0; start < length; start += 3)
        {
            if (IsCollapsed(start))
                continue;
            // The write position never passes start, so nothing unread is overwritten. Corners
            // change places here, which leaves the fans out of date until IndexFans runs again.
            for (var corner = start; corner < start + 3; corner++)
                triangles[kept++] = triangles[corner];
        }
        length = kept;
    }
}
