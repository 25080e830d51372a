/*
 * Spreads dots evenly between two anchors, and lays them out again only when an end has moved in
 * this node's space. Dots are made on demand; spare ones are hidden and kept for a longer line.
 */
namespace zudeviduduvoze.commonscripts.path;

/// <summary>A road of dots from the out anchor to the in anchor, with none on the anchors themselves.</summary>
public sealed class DottedPathLine : PathLineBase
{
    private readonly List<Node> dots = [];
    /// <summary>
    /// NaN equals nothing, itself included, so the first call always draws.
    /// </summary>
    private (Vector2 From, Vector2 To) drawn = (new(float.NaN), new(float.NaN));

    /// <summary>Makes one dot; it never takes the pointer.</summary>
    public required Func<Node> Dot { get; init; }

    public float Spacing { get; init; } = 34;

    public override void DrawLine()
    {
        var ends = (PointOf(OutAnchor!), PointOf(InAnchor!));
        if (ends == drawn)
            return;
        drawn = ends;

        var (from, to) = ends;
        // Cuts the line into count equal gaps with a dot at each inner joint: 100 units at 34 give
        // 2 gaps and one dot halfway.
        int count = Math.Max(1, (int)(Vector2.Distance(from, to) / Spacing));
        for (int step = 1; step < count; step++)
            Take(step - 1).LocalPosition = new Vector3(Vector2.Lerp(from, to, step / (float)count), 0);
        for (int index = Math.Max(0, count - 1); index < dots.Count; index++)
            dots[index].SetActive(false);
    }

    private Node Take(int index)
    {
        // Indexes are asked for in order from 0, so at most one dot is missing.
        if (index == dots.Count)
        {
            var dot = Node.Add(Dot());
            foreach (var graphic in dot.GetAllInChildren<Graphic>(includeInactive: true))
                graphic.RaycastTarget = false;
            dots.Add(dot);
        }
        dots[index].SetActive(true);
        return dots[index];
    }

    private Vector2 PointOf(PathAnchor anchor) => Node.ToLocal(anchor.Node.Position).AsVector2();
}
