/*
 * Builds the level-up window's node tree and hands back both its root and the LevelUpPanel that
 * fills it. The tree is built first, catching each label, image and row in a local variable as it
 * is created; the panel component is then made from those and added to the root. All texts, stars
 * and amounts start empty, for SetCurrentAttributes to fill. The price line has its own helper,
 * Spent, because its slots are made in a loop.
 */
namespace zudeviduduvoze.morvex.doctors;

/// <summary>The level-up panel: a window beside the zoomed doctor, over a veil that holds the pointer.</summary>
public static class LevelUpPanelBuilder
{
    /// <summary>
    /// Sets how many item pictures the price line can show, as ShowSpent goes through the slots
    /// built here.
    /// </summary>
    private const int SpentSlots = 2;
    /// <summary>
    /// Padding at the window's left and right. Width adds it twice to the abilities: 3 × 220 + 2 ×
    /// 48 = 756, plus two small gaps.
    /// </summary>
    private const float Side = 48;

    // As wide as a row of three abilities needs.
    private static readonly float Width = DoctorRowsBuilder.AbilitiesWidth() + 2 * Side;

    public static Node Build(out LevelUpPanel panel)
    {
        // Filled as a side effect of building the attribute rows below, so it is complete only
        // once the tree exists.
        List<LevelUpAttributeItem> rows = [];
        var root = new Node("LevelUpPanel", Place.Fill())
        {
            new CanvasGroup
            {
                // The panel starts invisible and lets clicks through to what lies beneath. Whoever
                // shows it has to turn on the alpha and both input flags, after which the
                // transparent full-size image catches the pointer.
                Alpha = 0,
                BlocksRaycasts = false,
                Interactable = false,
            }.As(out var group),
            new Image(Color.Clear),
            Ui.Halo(Place.Fraction(0.05f, 0.05f, 0.55f, 0.95f), Look.Gold.WithAlpha(0.16f)),
            new Node("Window", Place.Right(Width, 0).Inset(Look.Margin + 60, 40))
            {
                Ui.Window(),
                new SizeFitter(Axes.Vertical),
                new Column(Look.SmallGap) { Padding = new Padding(Side, 36, Side, 36) },
                new Node("Headline", Place.TopBand(80))
                {
                    Ui.Display("", Align.Center, Look.Gold).As(out var headline),
                },
                new Node("Name", Place.TopBand(54)) { Ui.Title("", Align.Center).As(out var name) },
                Widgets.Stars("Stars", Place.Top(420, 56), out var stars),
                DoctorRowsBuilder
                    .LevelUpStat("Main", "Icons/Upgrade", out var main, Look.Gold)
                    .With(new LayoutElement { PreferredHeight = 56 }),
                new Node("Attributes", Place.TopBand(0))
                {
                    new Column(2),
                    new SizeFitter(Axes.Vertical),
                    Enumerable
                        .Range(0, 7)
                        .Select(index =>
                        {
                            // The index picks the icon here and the stat in SetCurrentAttributes,
                            // so the icon order and the order of BaseStats have to agree. Index 0
                            // gives the node Attribute1 with the health icon.
                            var node = DoctorRowsBuilder.LevelUpStat(
                                $"Attribute{index + 1}",
                                DoctorRowsBuilder.StatIcon(index),
                                out var row
                            );
                            // Runs once for each element enumerated; going through the sequence a
                            // second time would add seven more rows to the list.
                            rows.Add(row);
                            return node;
                        }),
                }.As(out var container),
                Ui.Divider(Place.TopBand(2)),
                DoctorRowsBuilder.LevelUpStat("Power", "Icons/Power", out var power, Look.Gold),
                // The abilities slide in from the window's inner edge, room left for a learnt one's bounce.
                DoctorRowsBuilder
                    .Abilities("Abilities", Place.TopBand(190), out var abilities)
                    .With(new Mask { Inset = new Padding(12 - Side, -24) }),
                Spent(out var spent, out var spentIcons, out var spentAmounts),
                new Node("Space", Place.TopBand(Look.SmallGap)),
                Widgets.ResourceButton(
                    "LevelUpContinue",
                    Place.Top(360, Look.ButtonHeight),
                    ButtonStyle.Primary,
                    out var proceed
                ),
            },
        };
        // Comes after the tree because its required members are the parts that the tree's
        // initialisers assign.
        panel = root.Add(
            new LevelUpPanel
            {
                CanvasGroup = group,
                DoctorName = name,
                Stars = stars,
                MainAttributeItem = main,
                PowerAttributeItem = power,
                AttributeItemContainer = container,
                AllAttributeItem = rows,
                AbilityPanel = abilities,
                Continue = proceed,
                Headline = headline,
                Spent = spent,
                SpentIcons = spentIcons,
                SpentAmounts = spentAmounts,
            }
        );
        return root;
    }

    /// <summary>What a recruitment cost: a caption, then each item's picture and amount.</summary>
    private static Node Spent(out Node spent, out List<Image> icons, out List<Label> amounts)
    {
        (icons, amounts) = ([], []);
        // The caption and amounts start with width 0 and get their width from a SizeFitter, so the
        // centred row closes up around texts of differing length.
        spent = new Node("Spent", Place.TopBand(52))
        {
            new Row(Look.SmallGap, Align.Center),
            new Node("Caption", Place.Sized(0, 44))
            {
                Ui.Strong(color: Look.TextSecondary),
                new ResourceUiText("Homescreen.LevelUp.Spent"),
                new SizeFitter(Axes.Horizontal),
            },
        };
        for (int slot = 0; slot < SpentSlots; slot++)
        {
            // The picture stays empty until ShowSpent gives it a sprite.
            spent.Add(new Node($"Icon{slot}", Place.Sized(44, 44)) { Ui.Icon(null).As(out var icon) });
            spent.Add(
                new Node($"Amount{slot}", Place.Sized(0, 44))
                {
                    Ui.Strong().As(out var amount),
                    new SizeFitter(Axes.Horizontal),
                }
            );
            (icons, amounts) = ([.. icons, icon], [.. amounts, amount]);
        }
        return spent;
    }
}
