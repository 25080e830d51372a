/*
 * Assembles the node tree of one disease and hands its parts to the HealthConditionNodeBase2D that
 * drives them. Build lays out the children first, catching each image, text and node that must
 * change later in an out variable, then adds the view with those parts and its colours, and last
 * the theme element that points at the view. No disease is bound here: HealthConditionPanel.Init
 * does that later, so the texts start empty and the gauges at zero.
 */
namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>A disease's node: a disc with its icon inside a ring that is the capture gauge, and its name below.</summary>
public static class DiseaseNodeBuilder
{
    public const float Size = 92;

    /// <summary>
    /// Shared by the dark back ring and both gauges, so that they cover the same band. The split
    /// mark adds 4 to it, which makes 13, so it is longer than the band is thick.
    /// </summary>
    private const float Ring = 9;
    /// <summary>
    /// Used twice for the name plate, as its starting height and as its layout minimum, so an empty
    /// or one-line name keeps a plate of 34.
    /// </summary>
    private const float NameHeight = 34;
    /// <summary>
    /// Font sizes are divided by this, which makes them a third larger: drawn at 0.75, such a text
    /// comes back to Look.SmallSize. The same value goes to LeastScale, so the two must change
    /// together.
    /// </summary>
    private const float LockedScale = 0.75f;

    /// <summary>
    /// The place is the node's centre within its system's group, with DiseaseMapLayout.Offset
    /// already added by the reader.
    /// </summary>
    public static Node Build(string disease, SystemName system, Vector2 at)
    {
        // The system's colour tints the glow, the tier border and the available icon, while
        // ownership is shown in the colours of the player and the opponent.
        var color = Look.Of(system);
        var lockIcon = GameManager.Instance.GetSpriteFromHealthCondition("LockedIcon");
        // The node is named after the disease because HealthConditionPanel.Bind looks the
        // condition up by that name; another name would leave the node without a disease. Both
        // gauges start from the same origin and run opposite ways, so their shares of the ring
        // should not add up to more than one whole, or they would overlap. The mark is a child of
        // Split, so turning Split carries it round the ring. Selected and Flash are white at zero
        // alpha, so raising the alpha is enough to show them.
        var node = new Node(disease, Place.Center(Size, Size).At(at.X, at.Y))
        {
            new Node("Glow", Place.Fill(-22)) { Ui.Icon(Shape.Spot, color.WithAlpha(0.45f)).As(out var glow) },
            new Node("Highlight", Place.Fill(-16))
            {
                Ui.Icon(Shape.Hexagon.Outlined(3) with { Glow = Color.White, GlowSize = 10 }, Color.White)
                    .As(out var highlight),
            },
            new Node("Disc") { new Image(Shape.Circle, Look.PanelTop).As(out var back) }.As(out var disc),
            new Node("GaugeBack") { Ui.Icon(Shape.Ring(Ring), Color.Black.WithAlpha(0.45f)).As(out var gaugeBack) },
            new Node("GaugeUser") { Gauge(Look.Player, ImageFill.Clockwise).As(out var left) },
            new Node("GaugeOpponent") { Gauge(Look.Opponent, ImageFill.Anticlockwise).As(out var right) },
            new Node("Split")
            {
                new Node("Mark", Place.Top(4, Ring + 4).At(0, 2)) { Ui.Icon(Shape.Capsule, Look.Text.WithAlpha(0.6f)) },
            }.As(out var split),
            new Node("Icon", Place.Fill(22)) { Ui.Icon(null).As(out var icon) },
            new Node("Selected", Place.Fill(-3))
            {
                Ui.Icon(Shape.Ring(4), Color.White.WithAlpha(0)).As(out var selected),
            },
            new Node("Flash", Place.Fill(2)) { Ui.Icon(Shape.Circle, Color.White.WithAlpha(0)).As(out var flash) },
            new Node("Tier", Place.BottomRight(0, 36).At(2, -6))
            {
                new Row(2, Align.Center),
                new SizeFitter(Axes.Horizontal),
                new Node("Activate", Place.Sized(26, 26)) { Ui.Icon("Icons/Bolt", Look.Gold).As(out var activate) },
                new Node("Badge", Place.Sized(36, 36))
                {
                    Ui.Icon(Shape.Circle, Color.White).As(out var tierBack),
                    new Node("Border") { Ui.Icon(Shape.Ring(3), color).As(out var tierBorder) },
                    new Node("Text")
                    {
                        Ui.Line("", Look.SmallSize / LockedScale, FontWeight.Bold, Align.Center, Color.Black)
                            .As(out var tier),
                    },
                },
            },
            new Node("LockUser", Place.TopLeft(34, 34).At(-8, 8))
            {
                Ui.Icon(lockIcon, Look.Player).As(out var lockUser),
            },
            new Node("LockOpponent", Place.TopRight(34, 34).At(8, 8))
            {
                Ui.Icon(lockIcon, Look.Opponent).As(out var lockOpponent),
            },
            // As wide as the name, and a line taller for each line that the name takes, downwards.
            new Node("Name", Place.Bottom(0, NameHeight).At(0, -40).WithPivot(0.5f, 1))
            {
                Ui.Icon(Shape.Capsule, Look.PanelBottom.WithAlpha(0.9f)),
                new ThemeElement(Theme.StagePanelDarkColor) { KeepAlpha = true },
                new Row(0, Align.Center) { Padding = new Padding(14, 2) },
                new SizeFitter(),
                new LayoutElement { MinHeight = NameHeight },
                new Node("Text")
                {
                    // Large enough to stay readable on a locked node, which is drawn smaller.
                    Ui.Line("", Look.SmallSize / LockedScale, FontWeight.Medium, Align.Center, Look.Text)
                        .As(out var name),
                },
            }.As(out var plate),
            new Node("Heal", Place.Top(220, 40).At(0, 10))
            {
                Ui.Line("", Look.BodySize, FontWeight.Bold, Align.Center, Look.Good).As(out var heal),
            },
        };
        // Unlike the tier and the name, which are merely empty at first, this label stays off
        // until it is enabled.
        heal.Enabled = false;
        // A long name takes a second line where it would run into a neighbour's (NamePlateSpacing).
        name.Wrap = true;
        // Both stay readable at the smallest that a node is drawn.
        (tier.LeastScale, name.LeastScale) = (LockedScale, LockedScale);
        // Added after the children because it needs the parts caught above. The disc has two
        // shades for each side: the full colour for purchased and a darkened one for activated.
        // The added component is kept, since the theme element below needs it as its target.
        var view = node.Add(
            new HealthConditionNodeBase2D
            {
                BackImage = back,
                ProgressBack = gaugeBack,
                IconImage = icon,
                SelectedImage = selected,
                GlowOver = flash,
                GlowImage = glow,
                TierBack = tierBack,
                TierBorder = tierBorder,
                TierText = tier,
                NameText = name,
                NamePlate = plate,
                HealText = heal,
                ActivateIcon = activate,
                ProgressBarTopArrow = split,
                ProgressBarLeft = left,
                ProgressBarRight = right,
                LockIconUser = lockUser,
                LockIconOpponent = lockOpponent,
                DiagnosisHighlight = highlight,
                HealthConditionNodeSceneObject = disc,
                BackImageUserPurchasedColor = Look.Player,
                BackImageOpponentPurchasedColor = Look.Opponent,
                BackImageUserActivatedColor = Look.Player.Darker(0.45f),
                BackImageOpponentActivatedColor = Look.Opponent.Darker(0.45f),
                IconImageAvailableColor = color,
                IconImageLockColor = Look.Muted,
                IconImagePurchasedColor = Look.Ink,
                GlowImageAvailableColor = color.WithAlpha(0.4f),
                GlowImageLockColor = Color.Clear,
                GlowImageUserPurchasedColor = Look.Player.WithAlpha(0.6f),
                GlowImageOpponentPurchasedColor = Look.Opponent.WithAlpha(0.6f),
            }
        );
        // The disc's colours while it can be hit and while it cannot are the theme's.
        node.Add(new ThemeElement(Theme.HCP_ButtonColor) { ObjectToColor = view });
        // DiseaseMapBuilder.Group requires the view on this node, to space the name plates.
        return node;
    }

    /// <summary>One side's part of the ring, filled from the bottom up its own side; the two meet at the split.</summary>
    private static Image Gauge(Color color, ImageFill fill) =>
        new(Shape.Ring(Ring), color)
        {
            Fill = fill,
            FillOrigin = 180,
            FillAmount = 0,
            RaycastTarget = false,
        };
}
