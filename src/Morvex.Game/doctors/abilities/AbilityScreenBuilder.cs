/*
 * Builds the whole node tree of the ability screen in code and puts an AbilityScreen component on
 * its root. Build first makes the parts that are needed twice, in the tree and in the component:
 * the ability button, the level rows and the charge pips. It then writes the tree as nested
 * initialisers, where As(out ...) hands out the widgets that the component must reach. Row makes
 * one level entry in the same way, and Sparks describes the particles of the upgrade flash. No
 * player data is read and nothing is kept between calls, so labels start empty and item pictures
 * start as null.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class AbilityScreenBuilder
{
    /// <summary>More rows than any ability has levels.</summary>
    private const int RowCount = 6;

    /// <summary>
    /// Used only as a minimum, so a long description makes its row taller. Six rows at this height
    /// take 600 plus the five gaps between them.
    /// </summary>
    private const float RowHeight = 100;

    public static Node Build()
    {
        var button = AbilityButtonBuilder.Build("AbilityButton", 96);
        // The charge is shown by this screen's own pips beside the button. Single throws unless
        // exactly one direct child has this name, so renaming the meter in AbilityButtonBuilder
        // breaks this screen as soon as it is built.
        button.Node.Children.Single(child => child.Name == "TurnMeter").SetActive(false);
        // Range(1, 6) names the nodes Level1 to Level6, so the list's index 0 holds Level1. ToList
        // is needed because the rows are read twice, for the tree and for AllLevelItems: a lazy
        // query would run Row again and give the component rows that are not on the screen.
        var rows = Enumerable.Range(1, RowCount).Select(Row).ToList();
        // Held as a list for the same reason: the colouring loop, the tree and AbilityTurn must
        // all see the same eight pips.
        var pips = Enumerable.Range(0, 8).Select(_ => AbilityButtonBuilder.Pip()).ToList();
        foreach (var pip in pips)
            (pip.On.Color, pip.Off.Color) = (Look.Player, Look.Muted.WithAlpha(0.5f));

        // The root's Row sets out three columns: Ability is 520 wide, Levels is 560 wide, and
        // Detail takes the remaining width through FlexibleWidth. Flash is also a child of the
        // root, but IgnoreLayout keeps it from becoming a fourth column, so it fills the screen.
        var root = new Node("AbilityScreen", Place.Fill())
        {
            new Row(Look.Gap),
            new Node("Ability", Place.Sized(520, 0))
            {
                Ui.Well(),
                new LayoutElement { FlexibleHeight = 1 },
                new Column(Look.SmallGap, Align.Top) { Padding = new Padding(Look.Margin, Look.Gap) },
                new Node("Picture", Place.TopBand(200))
                {
                    Ui.Halo(Place.Center(320, 320), Look.Player.WithAlpha(0.35f)),
                    new Node("Rim", Place.Center(188, 188))
                    {
                        Ui.Icon(
                                Shape.Rounded(40).Outlined(5) with
                                {
                                    Glow = Color.White.WithAlpha(0.5f),
                                    GlowSize = 18,
                                }
                            )
                            .As(out var rim),
                    },
                    new Node("Icon", Place.Center(172, 172)) { Ui.Icon(null).As(out var icon) },
                    new Node("Lock", Place.Center(84, 84)) { Ui.Icon("Icons/Lock", Look.Text).As(out var locked) },
                },
                new Node("Level", Place.TopBand(44)) { Ui.Heading("", Align.Center, Look.Gold).As(out var level) },
                new Node("Description", Place.TopBand(190)) { Ui.Body("", Align.Top).As(out var description) },
                new Node("Space") { new LayoutElement { FlexibleHeight = 1 } },
                new Node("Match", Place.TopBand(120))
                {
                    new Row(Look.Gap, Align.Center),
                    button.Node,
                    new Node("Charge", Place.Sized(240, 0))
                    {
                        new Column(Look.SmallGap, Align.Center),
                        new Node("Caption", Place.TopBand(28)) { Ui.Overline(Ui.Text("Homescreen.Ability.Charge")) },
                        new Node("Pips", Place.TopBand(12)) { new Row(6), pips.Select(pip => pip.Node) },
                    }.As(out var charge),
                },
            },
            new Node("Levels", Place.Sized(560, 0))
            {
                new LayoutElement { FlexibleHeight = 1 },
                new Column(Look.SmallGap, Align.Top) { Padding = new Padding(0, 4) },
                rows.Select(row => row.Node),
            },
            new Node("Detail")
            {
                Ui.Well(),
                new LayoutElement { FlexibleWidth = 1, FlexibleHeight = 1 },
                new Column(Look.Gap, Align.Top) { Padding = new Padding(Look.Margin, Look.Margin) },
                new Node("Title", Place.TopBand(80)) { Ui.Heading("").As(out var title) },
                new Node("Text", Place.TopBand(190)) { Ui.Body("", Align.Top).As(out var text) },
                new Node("Owned", Place.TopBand(96))
                {
                    new Node("Tick", Place.Center(96, 96))
                    {
                        // This image must stay on the Tick node itself, not on the inner Glyph,
                        // because it is fetched from that node once the tree is finished.
                        Ui.Icon(
                            Shape.Circle with
                            {
                                Fill = Paint.Vertical(Look.Good.Lighter(0.2f), Look.Good.Darker(0.3f)),
                            }
                        ),
                        new Node("Glyph", Place.Fraction(0.22f, 0.22f, 0.78f, 0.78f))
                        {
                            Ui.Icon("Icons/Check", Look.Ink),
                        },
                    },
                }.As(out var owned),
                new Node("Message", Place.TopBand(72))
                {
                    Ui.Body("", Align.Center, Look.TextSecondary).As(out var message),
                },
                new Node("Space") { new LayoutElement { FlexibleHeight = 1 } },
                new Node("Consumable", Place.TopBand(64))
                {
                    new Row(Look.SmallGap, Align.Center),
                    new Node("Picture", Place.Sized(60, 60)) { Ui.Icon(null).As(out var consumable) },
                    new Node("Quantity", Place.Sized(0, 0)) { Ui.Heading("", Align.Left).As(out var quantity) },
                },
                Widgets.ResourceButton(
                    "AbilityUpgradeButton",
                    Place.TopBand(Look.ButtonHeight),
                    ButtonStyle.Primary,
                    out var buy
                ),
            },
            new Node("Flash", Place.Fill())
            {
                new LayoutElement { IgnoreLayout = true },
                Ui.Icon(Shape.Spot, Look.Gold.WithAlpha(0.35f)).As(out var flash),
                new Node("Text", Place.Center(900, 120))
                {
                    Ui.Display(Ui.Text("Homescreen.Ability.Upgraded"), Align.Center).As(out var flashText),
                },
                new Node("Particles", Place.Center(0, 0))
                {
                    new ParticleSystem(Sparks()) { PlayOnActivate = false, UsesUnscaledTime = true }.As(
                        out var particles
                    ),
                },
            },
        };
        flashText.GlowColor = Look.GroundDeep;
        // Index 0 is Tick, the only child of Owned; a node put before it would be picked up
        // instead. The ! merely quiets the compiler, so a Tick without an Image would pass null on
        // to the component.
        var tickImage = owned.Children[0].Get<Image>()!;
        // Added after the tree because the out variables get their values while the initialisers
        // run. A new widget that the screen has to change needs both an As(out ...) in the tree
        // and an assignment here.
        root.Add(
            new AbilityScreen
            {
                ScreenName = ScreenName.Ability,
                ScreenType = ScreenType.OverCanvas,
                AbilityTurn = pips,
                ChargePanel = charge,
                AbilityLevel = level,
                AbilityDescription = description,
                AbilityImage = icon,
                AbilityImageRim = rim,
                AbilityLockedImage = locked,
                AbilityButton = button,
                AbilitySelectedLevelTitle = title,
                AbilitySelectedLevelDescription = text,
                AbilitySelectedLevelUnlocked = message,
                AbilitySelectedLevelAlreadyUnlockedImage = tickImage,
                AbilitySelectedLevelButton = buy,
                AllLevelItems = rows,
                ConsumableImage = consumable,
                ConsumableQuantity = quantity,
                UpgradeBackPanel = flash,
                UpgradeText = flashText,
                UpgradeParticle = particles,
            }
        );
        // The root has no parent yet; placing it is up to the caller. Lock, Owned and Flash are
        // not switched off here.
        return root;
    }

    /// <summary>
    /// The index only names the node; the level number is not stored in the item. Both labels have
    /// a height of 0 and leave their size to the column. The right padding of 90 keeps text clear
    /// of the state icon, which takes 48 plus an inset of 26, or 74. Locked, Unlocked and
    /// Notification share that one spot and all start active, while Selected starts hidden. Its
    /// frame reaches 3 beyond the row, so its corner radius is 3 larger too.
    /// </summary>
    private static AbilityLevelItem Row(int index)
    {
        // As tall as its description, and never shorter than the others' even row.
        var node = new Node($"Level{index}", Place.TopBand(0))
        {
            Ui.Well(),
            new LayoutElement { MinHeight = RowHeight },
            new Column(4, Align.TopLeft) { Padding = new Padding(22, 12, 90, 12) },
            new Node("Selected", Place.Fill(-3), active: false)
            {
                new LayoutElement { IgnoreLayout = true },
                Ui.Icon(
                        Shape.Rounded(Look.SmallRadius + 3).Outlined(3) with
                        {
                            Glow = Look.Gold.WithAlpha(0.5f),
                            GlowSize = 12,
                        },
                        Look.Gold
                    )
                    .As(out var selected),
            },
            new Node("Level", Place.TopBand(0)) { Ui.Strong("", Align.Left, Look.Gold).As(out var level) },
            new Node("Description", Place.TopBand(0)) { Ui.Caption("", Align.TopLeft).As(out var description) },
            new Node("State", Place.Right(48, 48).Inset(26, 0))
            {
                new LayoutElement { IgnoreLayout = true },
                new Node("Locked") { Ui.Icon("Icons/Lock", Look.Muted).As(out var locked) },
                new Node("Unlocked")
                {
                    Ui.Icon(Shape.Circle, Look.Good).As(out var unlocked),
                    new Node("Glyph", Place.Fraction(0.2f, 0.2f, 0.8f, 0.8f)) { Ui.Icon("Icons/Check", Look.Ink) },
                },
                new Node("Notification", Place.Fill(4))
                {
                    Ui.Icon(Shape.Circle with { Fill = Look.Opponent, Edge = Color.White }).As(out var badge),
                    new Node("Glyph", Place.Fraction(0.25f, 0.25f, 0.75f, 0.75f))
                    {
                        Ui.Icon("Icons/ArrowUp", Color.White),
                    },
                },
            },
        };
        // The button sits on the row's own node, so it belongs to the entire row and not to one of
        // its labels.
        var button = node.Add(new GenericButton());
        // Add gives back the component it attached, so the caller gets the item and reaches the
        // tree through its Node.
        return node.Add(
            new AbilityLevelItem
            {
                Level = level,
                Description = description,
                Button = button,
                Selected = selected,
                Locked = locked,
                Unlocked = unlocked,
                Notification = badge,
            }
        );
    }

    /// <summary>
    /// Sparks fly out in every direction from a node of zero size. With a duration of 0.2 and a
    /// longest lifetime of 1.2, the effect lasts about 1.4 in all. PlayOnActivate is false where
    /// this style is used, so showing the flash does not start it: the particles must be played
    /// explicitly.
    /// </summary>
    private static ParticleStyle Sparks() =>
        new()
        {
            Burst = 60,
            Duration = 0.2f,
            Heading = (0, 360),
            Speed = (220, 620),
            Drag = 2,
            Lifetime = (0.6f, 1.2f),
            Size = (14, 30),
            Color = new Gradient(Look.Gold, Color.White),
        };
}
