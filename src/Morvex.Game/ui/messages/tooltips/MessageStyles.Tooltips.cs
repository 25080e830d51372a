/*
 * Builds the panel of three tooltip styles as one node tree, where the style name picks the
 * widths, colours and pointer. A column stacks the title, description, content and buttons, and
 * the panel is sized to fit them. The tip stands outside that layout, because QLTooltip moves and
 * turns it itself. The labels start empty and are handed to QLTooltip with the bubble and tip, so
 * that it can fill the texts, hide the bubble when there are none, and place the whole beside its
 * anchor.
 */
namespace zudeviduduvoze.commonscripts.messagemanager;

public static partial class MessageStyles
{
    /// <summary>A plain note, for following the pointer.</summary>
    public const string TooltipSimple = nameof(TooltipSimple);

    /// <summary>A speech bubble whose tip points at its anchor.</summary>
    public const string TooltipSimpleWithTip = nameof(TooltipSimpleWithTip);

    /// <summary>A large, bobbing arrow, with a bubble behind it when there is something to say.</summary>
    public const string TooltipSimpleWithArrow = nameof(TooltipSimpleWithArrow);

    /// <summary>
    /// Serves as both the arrow's square size and the gap QLTooltip leaves between bubble and
    /// anchor, so the arrow fills that gap exactly when there is no extra padding.
    /// </summary>
    private const float ArrowLength = 104;
    private const float TipLength = 18;

    private static Node Tooltip(string styleName)
    {
        // A name that is neither of the two tested here gets the speech bubble with the small tip.
        var isNote = styleName == TooltipSimple;
        var hasArrow = styleName == TooltipSimpleWithArrow;
        // The widest wrap, from which QLTooltip steps down by 40 while no place is clear, stopping
        // at 240 or above: 420 tries 380, 340, 300 and 260.
        var textWidth = isNote ? 420 : 520;
        var edge = isNote ? Look.PanelEdge : Look.Gold;
        var bubble = new Image(
            Shape.Rounded(Look.SmallRadius) with
            {
                Fill = Paint.Vertical(Look.PanelTop, Look.PanelBottom),
                Edge = edge,
                Shadow = Color.Black.WithAlpha(0.55f),
            }
        )
        {
            // The bubble must not catch the pointer, or a note under it could end the hover that
            // keeps the tooltip open.
            RaycastTarget = false,
        };
        return new Node("Panel", Place.Center(0, 0))
        {
            bubble,
            Theming(isNote),
            new Column(10, Align.TopLeft) { Padding = isNote ? new Padding(20, 16) : new Padding(28, 22) },
            new SizeFitter(),
            new Node("Title")
            {
                new Label("", isNote ? Look.BodySize : 30, FontWeight.Bold)
                {
                    Color = isNote ? Look.Text : Look.Gold,
                }.As(out var title),
                new QLTextLayout { MaxWidth = textWidth },
            },
            new Node("Description")
            {
                new Label("", isNote ? Look.CaptionSize : Look.BodySize, FontWeight.Regular) { Color = Look.Text }.As(
                    out var description
                ),
                new QLTextLayout { MaxWidth = textWidth },
            },
            Content().As(out var content),
            Buttons(Align.Center).As(out var buttons),
            new Node("Tip", Place.Point, active: !isNote)
            {
                new LayoutElement { IgnoreLayout = true },
                (hasArrow ? Arrow() : Tip(edge)),
            }.As(out var tip),
            new QLTooltip
            {
                MessageStyle = new(styleName, MessageType.Tooltip) { MaxPanel = 4 },
                Title = title,
                Description = description,
                InnerBack = content,
                ButtonRow = buttons,
                Bubble = bubble,
                Tip = tip,
                TipLength =
                    isNote ? 0
                    : hasArrow ? ArrowLength
                    : TipLength,
                MayTurn = !hasArrow,
            },
        };
    }

    /// <summary>A bubble takes the theme's panel fill; a plain note's edge is the theme's too, a bubble's stays gold.</summary>
    private static Component[] Theming(bool isNote) =>
        isNote
            ? [new ThemeElement(Theme.StagePanelTooltipBack), new ThemeElement(Theme.StagePanelTooltipBorder)]
            : [new ThemeElement(Theme.StagePanelTooltipBack)];

    // Both are drawn pointing right from the bubble's edge; the tooltip turns them.
    private static Node Arrow() =>
        new("Arrow", Place.Left(ArrowLength, ArrowLength))
        {
            new Node("Bob", Place.Center(84, 84))
            {
                // The offset lies along x, the way the arrow points before QLTooltip turns the
                // tip, so the bobbing turns with it.
                new Bob(new Vector2(9, 0)),
                Ui.Halo(Place.Fill(-36), Look.Gold.WithAlpha(0.4f)),
                new Node("Head") { Ui.Icon("Icons/ArrowRight", Look.Gold) },
            },
        };

    /// <summary>
    /// A square turned by 45 degrees puts one corner forward, and the mask cuts off what falls
    /// outside the strip. It takes the colour of the bubble's edge so that the two look joined.
    /// </summary>
    private static Node Tip(Color color) =>
        new("Point", Place.Left(TipLength, 4 * TipLength))
        {
            new Mask(),
            new Node("Corner", Place.Left(24, 24).WithPivot(0.5f, 0.5f).At(-12, 0))
            {
                Ui.Icon(Shape.Rounded(3), color),
            }.Turned(45),
        };
}
