/*
 * Builds the bar as one nested node tree and collects the pieces that need later updates in a
 * Parts record. Build delegates the level panel to Commander and makes each currency display with
 * Counter; the first returns its labels through an out parameter, the second appends to a list
 * that Build owns. No player data is read here, so the labels, bar and counters are handed out for
 * other code to fill. Counters are returned hidden and have to be shown by whoever uses them.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The top bar: commander or back, home and title on the left; counters and settings on the right.</summary>
public static class TopBarBuilder
{
    /// <summary>
    /// A lower limit rather than a fixed width: it becomes the layout's MinWidth, while the node
    /// itself is sized 0 wide and grows with its amount.
    /// </summary>
    private const float CounterWidth = 236;
    private const float CounterHeight = 64;

    /// <summary>
    /// Group covers the whole bar, Commander just the level panel, so the two can be faded
    /// separately. The level panel and the navigation buttons occupy the same left band, and
    /// showing both together would draw one over the other.
    /// </summary>
    public sealed record Parts(
        CanvasGroup Group,
        GenericButton Back,
        GenericButton Home,
        GenericButton Settings,
        Label ScreenName,
        CanvasGroup Commander,
        CommanderParts CommanderParts,
        IReadOnlyList<UIConsumable> Counters
    );

    /// <summary>
    /// The texts and bar of the level panel, grouped so that Commander can return them through a
    /// single out parameter.
    /// </summary>
    public sealed record CommanderParts(Label Level, Label Name, Label Progress, QLProgressBar Bar);

    public static Node Build(out Parts parts)
    {
        // Must exist before the tree, since each Counter call in the initializer appends to it.
        // Its order is the order of those calls, left to right: BlitzCharge at index 0, Undefined
        // at 4, Gems at 7.
        var counters = new List<UIConsumable>();
        var node = new Node("TopBar", Place.TopBand(HomeLayout.TopBarHeight))
        {
            new Image(Shape.Rectangle),
            new ThemeElement(Theme.Homescreen_TopBarHueChange),
            new CanvasGroup().As(out var group),
            new Node("Left", Place.LeftBand(900).At(Look.Margin, 0))
            {
                new Node("Commander") { new CanvasGroup().As(out var commander), Commander(out var commanderParts) },
                new Node("Navigation", Place.Fill())
                {
                    new Row(Look.SmallGap, Align.Left),
                    Ui.IconButton("BackButton", Place.Sized(72, 72), "Icons/Back", out var back)
                        .With(new EscapeShortcut()),
                    Ui.IconButton("HomeButton", Place.Sized(72, 72), "Icons/Home", out var home),
                    new Node("ScreenName", Place.Sized(0, 72))
                    {
                        new CanvasGroup { Alpha = 0 },
                        Ui.Title().As(out var screenName),
                    },
                },
            },
            new Node("Right", Place.RightBand(1100).At(-Look.Margin, 0))
            {
                new Row(Look.SmallGap + 4, Align.Right),
                Counter(ConsumableType.BlitzCharge, counters),
                Counter(ConsumableType.BlitzCredits, counters),
                Counter(ConsumableType.ArenaTokens, counters),
                Counter(ConsumableType.ArenaCredits, counters),
                Counter(ConsumableType.Undefined, counters),
                Counter(ConsumableType.Energy, counters),
                Counter(ConsumableType.Gold, counters),
                Counter(ConsumableType.Gems, counters),
                Ui.IconButton("SettingsButton", Place.Sized(72, 72), "Icons/Settings", out var settings),
            },
        };
        // The captured variables are assigned while the tree is built, so the record can be made
        // only now. The title's own CanvasGroup starts at alpha 0 and is not among the parts;
        // setting the label's text alone does not make it visible.
        parts = new Parts(group, back, home, settings, screenName, commander, commanderParts, counters);
        return node;
    }

    /// <summary>
    /// The offsets depend on one another. The hexagon is 92 wide and the name and bar start at 112,
    /// a gap of 20; the bar is 260 wide and so ends at 372, and the progress text starts at 386, a
    /// gap of 14. Widening one piece means moving its neighbours.
    /// </summary>
    private static Node Commander(out CommanderParts parts)
    {
        var node = new Node("CommanderPanel", Place.Fill())
        {
            new Node("Level", Place.Left(92, 104))
            {
                Ui.Icon(
                    Shape.Hexagon with
                    {
                        Fill = Paint.Vertical(Color.White, Color.Hex("#8a8a8a")),
                        Edge = Color.White.WithAlpha(0.7f),
                    }
                ),
                new ThemeElement(Theme.Generic_Theme),
                new Node("Text")
                {
                    Ui.Line("", Look.HeadingSize + 4, FontWeight.Bold, Align.Center, Look.Ink).As(out var level),
                },
            },
            new Node("Name", Place.TopLeft(520, 44).At(112, -22)) { Ui.Heading().As(out var name) },
            Ui.Bar("Progress", Place.TopLeft(260, 14).At(112, -74), Look.Player, out var bar)
                .With(new ThemeElement(Theme.Generic_Theme) { ObjectToColor = bar }),
            new Node("ProgressText", Place.TopLeft(240, 34).At(386, -64))
            {
                Ui.Caption(color: Look.TextSecondary).As(out var progress),
            },
        };
        parts = new CommanderParts(level, name, progress, bar);
        return node;
    }

    /// <summary>
    /// Returns the counter's node and, as a side effect, registers its component in the list. The
    /// type also names the node, as in ConsumableGold for Gold.
    /// </summary>
    private static Node Counter(ConsumableType type, List<UIConsumable> counters)
    {
        // A counter widens for an amount that its usual width would shrink, as the smallest size of text on a
        // narrower screen does, rather than draw it smaller.
        var node = new Node($"Consumable{type}", Place.Sized(0, CounterHeight))
        {
            Ui.Icon(Shape.Capsule),
            new ThemeElement(Theme.HCP_PanelBack),
            new Row(8, Align.Left) { Padding = new Padding(14, 0, 10, 0) },
            new LayoutElement { MinWidth = CounterWidth, FlexibleWidth = 0 },
            new Node("Image", Place.Sized(44, 44)) { Ui.Icon(null).As(out var image) },
            new Node("Amount", Place.Sized(0, CounterHeight))
            {
                Ui.Strong().As(out var amount),
                new LayoutElement { FlexibleWidth = 1 },
            },
            new Node("Plus", Place.Sized(44, 44))
            {
                Ui.Icon(Ui.Gloss(Shape.Circle, Look.Gold)),
                new Node("Glyph", Place.Fill(10)) { Ui.Icon("Icons/Plus", Look.Ink) },
            },
        };
        // The arena's and the blitz's counters have pictures of their own, so every counter names itself on hover.
        var name = node.Add(
            new QLTooltipAnchor
            {
                TooltipInfo = new MessageTooltip { ToolTipPosition = QLTooltipPosition.BottomMiddle },
            }
        );
        // UIConsumable is itself the button of the whole counter; the plus sign is a picture with
        // no button of its own. It is added last because it needs the image, label and tooltip
        // made above.
        var counter = node.Add(
            new UIConsumable
            {
                ConsumableType = type,
                ConsumableImage = image,
                ConsumableAmountText = amount,
                Name = name,
            }
        );
        counters.Add(counter);
        return node.Hidden();
    }
}
