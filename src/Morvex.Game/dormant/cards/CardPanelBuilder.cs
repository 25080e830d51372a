/*
 * Builds the node trees of the card table and of its pooled cards and history entries, and the
 * descriptors that send a card to them. Build returns the inactive table and hands out the
 * components its caller has to drive; ArrangeTable then gives the hand, the discard and the
 * history their places, finding them by node name. PoolItems pairs template names with the
 * factories Card and HistoryEntry, and Stack writes the same names into a descriptor. Those shared
 * names hold the pieces together, so a name changed in one place must change in the others.
 */
using zudeviduduvoze.morvex.stage.cards;

namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>
/// The card panel's table for playable cards: a hand along the bottom, a zone on the patient to drop a card on, a
/// discard beside the hand and the history of the cards played. A turn-based match keeps it hidden.
/// </summary>
public static class CardPanelBuilder
{
    /// <summary>
    /// Serves as the name of the hand's node, the id of its container and the container id in each
    /// descriptor from Stack, so the three stay equal.
    /// </summary>
    public const string HandId = "Disease";
    /// <summary>
    /// Names the row that holds the entries, not the "History" node around it, which ArrangeTable
    /// looks up by its own name.
    /// </summary>
    public const string HistoryName = "CardHistory";
    public const string CardTemplateName = "CardDiseaseTemplates";
    public const string HistoryTemplateName = "CardHistoryTemplate";
    public const string HistoryProgressTemplateName = "CardHistoryProgressTemplate";

    public const float CardWidth = 172;
    public const float CardHeight = 270;
    /// <summary>
    /// The hand is as wide as this many cards, however many it holds.
    /// </summary>
    private const int HandRoom = 5;

    // Between two cards of the hand.
    private const float CardGap = 3;

    /// <summary>
    /// Each factory names its root node after the template it is listed under. The two history
    /// templates share one factory and differ only in the progress bar.
    /// </summary>
    public static IEnumerable<QLPoolingSystem.PoolingItems> PoolItems() =>
        [
            new(CardTemplateName, Card, 6),
            new(HistoryTemplateName, () => HistoryEntry(withProgress: false), 6),
            new(HistoryProgressTemplateName, () => HistoryEntry(withProgress: true), 6),
        ];

    /// <summary>
    /// The out values are filled while the nested initializers run, so the components are already
    /// in the tree when the caller gets them.
    /// </summary>
    public static Node Build(
        out CardContainer hand,
        out StackDropZone playZone,
        out StackDropZone discardZone,
        out CardStageDiscard discard,
        out StackHistoryPanel history
    )
    {
        // The hand, the discard and the history are created without a place of their own;
        // ArrangeTable sets it. The play zone keeps the fixed one given here.
        var node = new Node("Cards", Place.Fill(), active: false)
        {
            new Node("PlayZone", Place.Center(520, 500).At(0, 30))
            {
                new Image(
                    Shape.Rounded(Look.Radius * 2) with
                    {
                        Fill = Look.Player.WithAlpha(0.08f),
                        Edge = Look.Player.WithAlpha(0.8f),
                        EdgeWidth = 3,
                        Glow = Look.Player.WithAlpha(0.35f),
                        GlowSize = 30,
                    }
                ),
                new StackDropZone().As(out playZone),
            },
            new Node(HandId) { new CardContainer { ContainerId = HandId }.As(out hand) },
            Discard(out discardZone, out discard),
            new Node("History")
            {
                new Node("Title", Place.TopBand(32)) { Ui.Overline(Ui.Text("Stage.Cards.History"), Align.Right) },
                new Node(HistoryName, Place.BottomBand(64))
                {
                    new Row(8, Align.Right),
                    new StackHistoryPanel
                    {
                        CardHistoryPanelName = HistoryName,
                        CardHistoryTemplateName = HistoryTemplateName,
                        CardHistoryProgressTemplateName = HistoryProgressTemplateName,
                    }.As(out history),
                },
            },
        };
        // Comes after the whole tree is built, so the layout receives a table whose named children
        // already exist.
        node.Add(CardTableLayout.ArrangeNow(node));
        return node;
    }

    /// <summary>Sizes the hand for its cards at that scale, with the history on its left and the discard on its right.</summary>
    public static void ArrangeTable(Node table, float cardScale)
    {
        // The gap does not shrink with the cards: at scale 1 the hand is 5 × (172 + 3) = 875 wide,
        // at scale 0.5 it is 5 × (86 + 3) = 445.
        var handWidth = HandRoom * (CardWidth * cardScale + CardGap);
        // The three nodes must be in the table under these names, since the lookups are used
        // without a null check.
        table.Find(HandId)!.Place = Place.Bottom(handWidth, CardHeight * cardScale).Inset(0, 12);
        // The offset runs from the middle of the hand. At scale 1 it is 437.5 + 110 = 547.5, and
        // half the discard's width is 75, which leaves 35 between it and the hand.
        table.Find("Discard")!.Place = Place.Bottom(150, 170).At(handWidth / 2 + 110, 24);
        // Each of five entries gets 68: its own 60 and the row's gap of 8. The offset adds half
        // that width, 5 × 34 = 170, to a space of 60 beside the hand, so at scale 1 it is −667.5.
        table.Find("History")!.Place = Place.Bottom(5 * 68, 110).At(-(handWidth / 2 + 60 + 5 * 34), 24);
    }

    /// <summary>The descriptor of a disease card, to be shown in the hand.</summary>
    public static StackInfo Stack(
        string cardId,
        string name,
        string description,
        Sprite? icon,
        SystemName system,
        int cost,
        object card
    )
    {
        // The system sets the card's back and, lightened, its stack colour. Its enum name is also
        // the category text and part of the icon's path, so renaming a member changes which sprite
        // is looked up.
        var color = Look.Of(system);
        return new StackInfo
        {
            CardId = cardId,
            CardName = name.ToUpperInvariant(),
            CardDescription = description,
            CardType = StackInfo.DiseaseType,
            CardContainerId = HandId,
            CardTemplateName = CardTemplateName,
            CardObject = card,
            CardImage = icon,
            CardBackImage = Ui.Card(color),
            CardCategory = $"{system}",
            CardCategoryIcon = Sprite.Find($"Icons/{system}"),
            CardCost = cost,
            CardHistoryPanelName = HistoryName,
            StackColor = color.Lighter(0.25f),
        };
    }

    /// <summary>
    /// The drop zone sits on the outer node and so covers the title as well as the tile. The bar is
    /// a child of the lid and moves with it, and it starts invisible through its own canvas group.
    /// </summary>
    private static Node Discard(out StackDropZone zone, out CardStageDiscard discard)
    {
        // Open, its lid stands aside to show the recycle sign; used up, the lid is shut and its bar fills.
        var node = new Node("Discard")
        {
            new Image(Shape.Rounded(Look.Radius) with { Fill = Look.Opponent.WithAlpha(0.12f), Edge = Look.Opponent }),
            new StackDropZone().As(out zone),
            new Node("Title", Place.TopBand(32).At(0, 36))
            {
                Ui.Overline(Ui.Text("Stage.Cards.Discard"), Align.Center),
            },
            new Node("Tile", Place.Fill())
            {
                Ui.Well(Look.Radius),
                new Mask { Radius = Look.Radius },
                new Node("Recycle", Place.Left(44, 44).At(3, 16))
                {
                    Ui.Icon("Icons/Recycle", Look.Opponent).As(out var icon),
                },
                new Node("Lid", Place.Fill())
                {
                    Ui.Panel(),
                    new Node("Trash", Place.Center(56, 56).At(0, 8)) { Ui.Icon("Icons/Trash", Look.TextSecondary) },
                    Ui.Bar("Bar", Place.BottomBand(10).Shrink(16, 0, 16, 16), new Gradient(Look.Opponent), out var bar)
                        .With(new CanvasGroup { Alpha = 0 }),
                }.As(out var front),
            },
        };
        // Added after the tree because it needs the lid, icon and bar that the initializer hands
        // out.
        discard = node.Add(
            new CardStageDiscard
            {
                FrontPanel = front,
                RecycleIcon = icon,
                ProgressBar = bar,
            }
        );
        return node;
    }

    /// <summary>
    /// Makes a blank card: the texts are empty or "0" and the pictures unset, and CardUI receives
    /// references to the parts that change from card to card.
    /// </summary>
    private static Node Card()
    {
        // Built at full size; ArrangeTable applies the scale only to the room it reserves for the
        // hand.
        var node = new Node(CardTemplateName, Place.Sized(CardWidth, CardHeight))
        {
            new Image(Color.Clear),
            new CanvasGroup().As(out var group),
            new Node("Body", Place.Fill())
            {
                Ui.Icon(null).As(out var back),
                Ui.Icon(Shape.Rounded(Look.Radius).Outlined(3), Color.White.WithAlpha(0.25f)).As(out var border),
                new Node("Cost", Place.TopLeft(50, 50).Inset(8, 8))
                {
                    Ui.Icon(
                        Shape.Circle with
                        {
                            Fill = Paint.Vertical(Look.PanelTop, Look.PanelBottom),
                            Edge = Look.Gold,
                            EdgeWidth = 3,
                        }
                    ),
                    new Node("Text") { Ui.Line("0", 28, FontWeight.Bold, Align.Center, Look.Text).As(out var cost) },
                },
                new Node("Category", Place.TopRight(36, 36).Inset(14, 14)) { Ui.Icon(null).As(out var category) },
                new Node("Icon", Place.Top(64, 64).At(0, -24)) { Ui.Icon(null).As(out var icon) },
                new Node("Name", Place.Fill(8, 90, 8, 130))
                {
                    Ui.Line("", Look.CaptionSize, FontWeight.Bold, Align.Center, Look.Text).As(out var name),
                },
                new Node("Description", Place.Fill(8, 142, 8, 4))
                {
                    Ui.Line("", Look.SmallSize, FontWeight.Medium, Align.Top, Look.TextSecondary)
                        .As(out var description),
                },
                new Node("Cooldown", Place.Center(80, 60).At(0, 20))
                {
                    Ui.Line("", Look.TitleSize, FontWeight.Bold, Align.Center, Look.Text).As(out var cooldown),
                },
                new Node("Disabled", Place.Fill())
                {
                    Ui.Icon(Shape.Rounded(Look.Radius) with { Fill = Look.GroundDeep.WithAlpha(0.9f) })
                        .As(out var disabled),
                },
                new Node("OtherSystem", Place.Fill())
                {
                    // Laid over at full alpha, it still lets the card show through.
                    Ui.Icon(
                            Shape.Rounded(Look.Radius) with
                            {
                                Fill = Look.GroundDeep.WithAlpha(0.6f),
                            },
                            Color.White.WithAlpha(0)
                        )
                        .As(out var over),
                },
            }.As(out var body),
        };
        name.Wrap = description.Wrap = true;
        // Lets a long name go down from the caption size to the small size, but no further.
        name.MinFontSize = Look.SmallSize;
        // The cooldown text and the veil for another system start switched off, so a fresh card
        // shows neither.
        cooldown.Enabled = false;
        over.Enabled = false;
        // The CardContainer set here is the body node that holds the card's visible parts, not the
        // component of that name which holds the hand.
        return node.With(
            new CardUI
            {
                CardCostText = cost,
                CardName = name,
                CardDescription = description,
                CardCooldown = cooldown,
                CardIcon = icon,
                CardBackImage = back,
                CardBorderImage = border,
                CardCategoryIcon = category,
                CardCategoryOver = over,
                CardDisabledImages = [disabled],
                CardContainer = body,
                StackCanvasGroup = group,
            }
        );
    }

    /// <summary>
    /// The 60 by 60 size is counted on by ArrangeTable, whose history width allows 68 for each
    /// entry with its gap.
    /// </summary>
    private static Node HistoryEntry(bool withProgress)
    {
        var node = new Node(withProgress ? HistoryProgressTemplateName : HistoryTemplateName, Place.Sized(60, 60))
        {
            Ui.Well(),
            new Node("Icon", Place.Fill(10)) { Ui.Icon(null).As(out var icon) },
        };
        // The two kinds carry different components, so the plain entry returns here, before a bar
        // is made.
        if (!withProgress)
            return node.With(new StackHistory { Icon = icon });

        // The bar is made outside the initializer above because only this kind has one, and it is
        // then added over the finished entry.
        Ui.Bar("Progress", Place.BottomBand(6).Shrink(6, 0, 6, 4), new Gradient(Look.Good), out var bar);
        node.Add(bar.Node);
        return node.With(new StackHistoryProgress { Icon = icon, ProgressBar = bar });
    }
}
