namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The dotted road between a chapter's missions, drawn behind them from each link to the next.</summary>
public sealed class MissionPath : Component
{
    private const float DotSpacing = 34;
    private const float DotSize = 12;

    private readonly List<(Node From, Node To)> links = [];
    private readonly List<Node> dots = [];

    /// <summary>Where the dots go; it lies behind the mission items.</summary>
    public required Node DotContainer { get; init; }

    public void Clear() => links.Clear();

    public void Link(Node from, Node to) => links.Add((from, to));

    /// <summary>Redraws the road from the links made since the last <see cref="Clear"/>.</summary>
    public void CreatePath()
    {
        int used = 0;
        foreach (var (from, to) in links)
        {
            var start = from.AnchoredPosition;
            var end = to.AnchoredPosition;
            int count = Math.Max(1, (int)(Vector2.Distance(start, end) / DotSpacing));
            for (int step = 1; step < count; step++)
                Dot(used++).AnchoredPosition = Vector2.Lerp(start, end, step / (float)count);
        }
        for (int index = 0; index < dots.Count; index++)
            dots[index].SetActive(index < used);
    }

    private Node Dot(int index)
    {
        if (index < dots.Count)
            return dots[index];
        var dot = DotContainer.Add(
            new Node("Dot", Place.Anchored(0, 0.5f, DotSize, DotSize))
            {
                Ui.Icon(Shape.Circle, Look.Player.WithAlpha(0.55f)),
                new ThemeElement(Theme.Generic_Theme) { KeepAlpha = true },
            }
        );
        dots.Add(dot);
        return dot;
    }
}
