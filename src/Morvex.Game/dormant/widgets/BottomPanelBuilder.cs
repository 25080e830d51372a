/*
 * Builds the bar's node tree and wires it to its components. Build lays out the day, the
 * countdown, the counters and the buttons in one row, collects their labels and buttons through
 * out variables, and then gives them to a BottomPanel, which writes to them later. The purchase
 * button and the arrow go back to the caller, since BottomPanel holds neither. PoolItems has to be
 * registered with the pool as well: BottomPanel.SetBioPoints asks for that entry by name, and
 * without a node from it shows the new total but no floating change.
 */
using zudeviduduvoze.commonscripts.timers;

namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// The bottom bar of a stage played in real time, with its purchase button and an arrow that points at its upgrade.
/// A turn-based match does not place it.
/// </summary>
public static class BottomPanelBuilder
{
    /// <summary>
    /// The wells and counters are 28 less than this, so 132 gives them a height of 104.
    /// </summary>
    private const float Height = 132;

    // Between the counters and the buttons.
    private const float SpacerWidth = 70;

    /// <summary>The pool entries that the bar takes from.</summary>
    public static IEnumerable<QLPoolingSystem.PoolingItems> PoolItems() =>
        [new(BottomPanel.BioPointsUpdatePoolName, BioPointsChange)];

    /// <summary>
    /// The panel is added after the tree because its required members are the labels and buttons
    /// that the tree's initializer hands out.
    /// </summary>
    public static BottomPanel Build(out PurchaseButton purchase, out ImpactArrow arrow)
    {
        // As wide as what it holds, which grows with the smallest size of text on a narrower screen.
        var node = new Node("BottomPanel", Place.Bottom(0, Height).Inset(0, 24))
        {
            Ui.Window(),
            new Row(10, Align.Center) { Padding = new Padding(20, 0) },
            new SizeFitter(Axes.Horizontal),
            new Node("Day", Place.Sized(150, Height - 28))
            {
                Ui.Well(),
                new Node("Title", Place.TopBand(30).At(0, -12))
                {
                    Ui.Overline(Ui.Text("Stage.BottomPanel.Day"), Align.Center),
                },
                new Node("Days", Place.MiddleBand(44).At(0, 0)) { Ui.Heading(align: Align.Center).As(out var days) },
                new Node("Date", Place.BottomBand(28).At(0, 10))
                {
                    Ui.Caption(align: Align.Center, color: Look.TextSecondary).As(out var date),
                },
            },
            Countdown(),
            Counter(
                "BioPoints",
                "Icons/Flask",
                "Stage.BottomPanel.BioPoints",
                Look.Good,
                out var bioPoints,
                out var change
            ),
            Counter("Care", "Icons/Pill", "Stage.BottomPanel.Care", Look.Player, out var care, out _),
            new Node("Spacer", Place.Sized(SpacerWidth, 0)),
            Ui.IconButton(
                "BiomapButton",
                Place.Sized(Look.ButtonHeight, Look.ButtonHeight),
                "Icons/Pulse",
                out var biomap
            ),
            new Node("Upgrade", Place.Sized(190, Look.ButtonHeight))
            {
                Ui.Button(
                    "UpgradeButton",
                    Place.Fill(),
                    ButtonStyle.Normal,
                    out var upgrade,
                    Ui.Text("Stage.BottomPanel.Upgrade"),
                    "Icons/Upgrade"
                ),
                Arrows(out arrow),
            },
            Purchase(out purchase),
            Ui.IconButton(
                "FastForward",
                Place.Sized(Look.ButtonHeight, Look.ButtonHeight),
                "Icons/Speed",
                out var fast
            ),
            new Node("TutorialBiomapButtonPlaceHolder", Place.Sized(0, 0)).As(out var placeHolder),
        };
        // Keeps the placeholder out of the row's arrangement, so that it takes no place among the
        // buttons.
        placeHolder.Add(new LayoutElement { IgnoreLayout = true });
        // ButtonText and Icon are taken as non-null because the upgrade button above is made with
        // both a text and an icon; dropping either there breaks this.
        var panel = node.Add(
            new BottomPanel
            {
                Days = days,
                Date = date,
                BioPoints = bioPoints,
                BioPointsUpdateText = change,
                JFValue = care,
                UpgradeText = upgrade.ButtonText!,
                UpgradeIcon = upgrade.Icon!,
                UpgradeButton = upgrade,
                BiomapButton = biomap,
                FastForward = fast,
                TutorialBiomapButtonPlaceHolder = placeHolder,
            }
        );
        fast.OnClick += _ => panel.FastForwardClicked();
        return panel;
    }

    // The stage's time left, counted down from a minute, with a tick each second of the last ten.
    private static Node Countdown()
    {
        // The single digit is only a template: QLTimer hides it and makes NumberOfDigit copies
        // beside it, which the row sets side by side. Two copies of 34 and a gap of 2 take 70 of
        // the 130 units.
        var node = new Node("Timer", Place.Sized(130, Height - 28))
        {
            Ui.Well(),
            new Node("Title", Place.TopBand(30).At(0, -12))
            {
                Ui.Overline(Ui.Text("Stage.BottomPanel.Time"), Align.Center),
            },
            new Node("Digits", Place.BottomBand(56).At(0, 12))
            {
                new Row(2, Align.Center),
                new Node("Digit", Place.Sized(34, 56))
                {
                    Ui.Line("0", 44, FontWeight.Bold, Align.Center, Look.Text).As(out var digit),
                },
            }.As(out var digits),
        };
        // Two digits suffice for a start of 60, and a value of 9 is filled up to "09". A start
        // above 99 needs a larger NumberOfDigit, as 100 would show only its first two characters,
        // "10". The sound is looked up once, while the bar is built; if it is null, QLTimer gives
        // no warning at all, so the colour and the pulse are missing too.
        return node.With(
            new QLTimer
            {
                TimerText = digit,
                TextContainer = digits,
                TextWidth = 34,
                NumberOfDigit = 2,
                StartTime = 60,
                StartOnCreate = true,
                PlayWarningUnder = 10,
                WarningColor = Look.Bad,
                WarningSound = SoundManager.instance?.GetSoundByName("Tick")?.Audio,
            }
        );
    }

    /// <summary>
    /// The name also selects the minimum width, so renaming the "Care" counter would widen it from
    /// 150 to 210. The change label shares the amount's area with the value, aligned to the
    /// opposite side; the care counter's caller discards it, and it stays empty there.
    /// </summary>
    private static Node Counter(
        string name,
        string glyph,
        string title,
        Color color,
        out Label value,
        out Label change
    ) =>
        // At least its even width, and wider when its title needs it.
        new(name, Place.Sized(0, Height - 28))
        {
            Ui.Well(),
            new LayoutElement { MinWidth = name == "Care" ? 150 : 210 },
            new Row(8, Align.Left) { Padding = new Padding(12, 0, 6, 0) },
            new Node("Icon", Place.Sized(40, 40)) { Ui.Icon(glyph, color) },
            new Node("Texts", Place.Sized(0, 0))
            {
                new LayoutElement { FlexibleWidth = 1 },
                new Column(0, Align.TopLeft),
                new Node("Title", Place.TopBand(30)) { Ui.Overline(Ui.Text(title), Align.Left) },
                new Node("Amount", Place.TopBand(48))
                {
                    new Node("Value")
                    {
                        // The "0" agrees with the count that BottomPanel starts from: a first
                        // SetBioPoints(0) floats nothing, while a first SetBioPoints(50) floats
                        // "+50".
                        Ui.Line("0", Look.HeadingSize, FontWeight.Bold, Align.Left, Look.Text).As(out value),
                    },
                    new Node("Change", Place.Fill(0, 0, 6, 0))
                    {
                        Ui.Line("", Look.BodySize, FontWeight.Bold, Align.Right, color).As(out change),
                        new ThemeElement(new ThemeStyle(color, color)) { KeepAlpha = true },
                    },
                },
            },
        };

    private static Node Purchase(out PurchaseButton purchase)
    {
        // As wide as its text and price.
        var node = Ui.Button(
            "PurchaseButton",
            Place.Sized(0, Look.ButtonHeight),
            ButtonStyle.Primary,
            out var button,
            Ui.Text("Stage.PurchaseButton.Restock")
        );
        // The price is a row of its own inside the button, fitted to the gem and the number; "50"
        // is shown until PriceText is written.
        node.Add(
            new Node("Price", Place.Sized(0, 40))
            {
                new Row(6, Align.Center),
                new SizeFitter(Axes.Horizontal),
                new Node("Icon", Place.Sized(30, 30)) { Ui.Icon("Icons/Gem") },
                new Node("Value") { Ui.Line("50", 24, FontWeight.Bold, Align.Center, Look.Ink).As(out var price) },
            }
        );
        // PurchaseButton finds its GenericButton on its own node, so it has to be added to the
        // button's node and not to a child.
        var text = button.ButtonText!;
        purchase = node.Add(new PurchaseButton { Text = text, PriceText = price });
        return node;
    }

    // Three arrows above the upgrade, pointing down at it; the lowest lights first.
    private static Node Arrows(out ImpactArrow arrow)
    {
        // Filled from top to bottom, so index 0 is the highest arrow and index 2 the lowest.
        var images = new Image[3];
        // Ignoring the layout lets the arrows stand outside the button. Raised by 128 with a
        // height of 120, the node ends 8 units above the button's top edge.
        var node = new Node("ImpactArrow", Place.Top(44, 120).At(0, 128)) { new LayoutElement { IgnoreLayout = true } };
        // Each arrow sits 34 below the one before but is 44 high, so neighbours overlap by 10 and
        // the three span 2 * 34 + 44 = 112 of the 120 units.
        for (var index = 0; index < 3; index++)
            node.Add(
                new Node($"Arrow{index + 1}", Place.Top(44, 44).At(0, -index * 34))
                {
                    (images[index] = Ui.Icon("Icons/Down")),
                }
            );
        // The order matters: ImpactArrow lights Down, then Middle, then Up, so swapping the images
        // would change the direction of the chase.
        arrow = node.Add(
            new ImpactArrow
            {
                ImpactArrowUp = images[0],
                ImpactArrowMiddle = images[1],
                ImpactArrowDown = images[2],
            }
        );
        return node;
    }

    /// <summary>
    /// Makes one node for the pool. The label sits on the node itself, where SetBioPoints requires
    /// it, and the place matches that of the "Change" node in Counter, beside which it is put.
    /// </summary>
    private static Node BioPointsChange() =>
        new(BottomPanel.BioPointsUpdatePoolName, Place.Fill(0, 0, 6, 0))
        {
            Ui.Line("", Look.BodySize, FontWeight.Bold, Align.Right, Look.Good),
        };
}
