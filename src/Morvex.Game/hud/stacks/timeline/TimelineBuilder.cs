/*
 * Builds the strip of coming turns and the template for its entries. Build lays out a captioned
 * panel and hands its Entries node to a TimelinePanel, which fills it whenever a forecast is
 * shown. Item makes one blank entry named TimelinePanel.ItemTemplateName, the name by which that
 * panel asks the pool for entries.
 */
namespace zudeviduduvoze.commonscripts.stacks.timeline;

internal static class TimelineBuilder
{
    /// <summary>The strip's width; it stands at the bottom right, beside the opponent's acting doctor.</summary>
    public const float Width = 470;

    /// <summary>
    /// Six entries just fit. The strip's 470 less 17 at either end leaves 436; the panel puts the
    /// sixth entry's centre at 62 * 0.7 + 5 * (62 + 10) = 403.4, so it ends at 434.4. A larger
    /// side, gap or count would run over.
    /// </summary>
    private const float Side = 62;
    private const float Radius = 12;

    public static TimelinePanel Build()
    {
        var node = new Node(StackPanel.CONTAINER_TIMELINE, Place.BottomRight(Width, 104).Inset(330, 24))
        {
            Ui.Panel(18),
            new Node("Caption", Place.TopLeft(76, 26).At(16, 15))
            {
                Ui.Panel(13),
                new Node("Text")
                {
                    Ui.Overline(align: Align.Center).As(out var caption),
                    new ResourceUiText("Stage.Timeline.Next"),
                },
            },
            new Node("Entries", Place.Fill(17, 6, 17, 0)).As(out var entries),
        };
        (caption.FontSize, caption.LetterSpacing) = (Look.SmallSize, 1);
        return node.Add(
            new TimelinePanel
            {
                ContainerId = StackPanel.CONTAINER_TIMELINE,
                TimelineUIContainer = entries,
                TimelineDirection = TimelineDirection.Horizontal,
                MaxNumOfItems = 6,
                placeBetweenItem = 10,
            }
        );
    }

    /// <summary>
    /// The tile and the picture have no sprite until InitStack sets them for a turn. The clip lies
    /// 2 inside the tile, so its corner radius is 2 smaller, which keeps the two curves parallel.
    /// </summary>
    public static Node Item() =>
        new(TimelinePanel.ItemTemplateName, Place.Center(Side, Side))
        {
            new CanvasGroup().As(out var group),
            Ui.Icon(null).As(out var back),
            new Node("Clip", Place.Fill(2))
            {
                new Mask { Radius = Radius - 2 },
                new Node("Picture") { Ui.Icon(null).As(out var picture) },
            },
            new Node("Rim") { Ui.Icon(Shape.Rounded(Radius).Outlined(2)).As(out var border) },
            Ui.Highlight(out var selected, Look.Player, Radius),
            new TimelineUI
            {
                ItemImage = picture,
                BackImage = back,
                BorderImage = border,
                SelectedBorder = selected,
                StackCanvasGroup = group,
                DoctorTile = CharacterColumnBuilder.Tile(Radius),
                SystemTile = Shape.Rounded(Radius) with
                {
                    Fill = Paint.Vertical(Color.White, Color.White.Darker(0.6f)),
                },
            },
        };
}
