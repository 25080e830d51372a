/*
 * Builds one side's column of portraits as a node tree and returns the container that drives it.
 * Build makes the portrait and placeholder nodes, then gives the container the same instances in
 * two lists, matched by index. Portrait likewise hands the images it creates to a CharacterUI,
 * which later sets their sprite, colour and fill. The flag isUser mirrors the layout and picks the
 * side's colour.
 */
namespace zudeviduduvoze.commonscripts.stacks;

internal static class CharacterColumnBuilder
{
    private const int SquadSlots = 5;
    private const float Side = 92;
    private const float MeterHeight = 8;
    /// <summary>
    /// The portrait, a gap of 4 and the meter: 92 + 4 + 8 = 104. Placeholders use the same height,
    /// so swapping one for a portrait keeps the column's length.
    /// </summary>
    private const float SlotHeight = Side + 4 + MeterHeight;

    /// <summary>A squad's five slots, and a sixth that shows only when an ally joins a full squad.</summary>
    public static CharacterContainer Build(string containerId, bool isUser)
    {
        List<StackUIBase> items =
        [
            .. Enumerable.Range(1, SquadSlots + 1).Select(slot => Portrait($"Doctor{slot}", isUser)),
        ];
        List<Node> placeholders = [.. Enumerable.Range(0, SquadSlots).Select(_ => Placeholder())];
        // Named as the stage tutorials point at them.
        var node = new Node($"{containerId}Squad", Place.Anchored(isUser ? 0 : 1, 1, Side, 0).Inset(24, 116))
        {
            new Column(8),
            new SizeFitter(Axes.Vertical),
            items.Select(item => item.Node),
            placeholders,
        };
        return node.Add(
            new CharacterContainer
            {
                ContainerId = containerId,
                CurrentStackUI = items,
                CurrentStackUIEmptyPlaceholder = placeholders,
            }
        );
    }

    /// <summary>The rounded tile behind a portrait, to be tinted with its side's colour.</summary>
    internal static Shape Tile(float radius) =>
        Shape.Rounded(radius) with
        {
            Fill = Paint.Vertical(Color.White.Darker(0.42f), Color.White.Darker(0.74f)),
        };

    private static CharacterUI Portrait(string name, bool isUser)
    {
        var side = Look.OfSide(isUser);
        // Starts inactive; the container's Show turns the slot on once a doctor takes it.
        var node = new Node(name, Place.Sized(Side, SlotHeight), active: false)
        {
            new Node("Tile", Place.Top(Side, Side))
            {
                // Painted in shades of grey, so that the character colour set in InitStack tints
                // it and the gradient remains.
                new Image(Tile(Look.SmallRadius)).As(out var back),
                new Node("Clip", Place.Fill(2))
                {
                    new Mask { Radius = Look.SmallRadius - 2 },
                    new Node("Portrait") { Ui.Icon(null).As(out var portrait) }.Scaled(1.08f),
                },
                new Node("Rim") { Ui.Icon(Shape.Rounded(Look.SmallRadius).Outlined(2), side.WithAlpha(0.55f)) },
                Ui.Highlight(out _, side, Look.SmallRadius).As(out var highlight),
            },
            BuffIcons.BuildCardStrip(Place.TopBand(44).At(isUser ? Side + 6 : -Side - 6, -24), rightwards: isUser),
            new Node("Meter", Place.BottomBand(MeterHeight))
            {
                Ui.Icon(Shape.Capsule, Color.White.WithAlpha(0.1f)),
                new Node("Impact") { Ui.Icon(Shape.Capsule, side).As(out var impact) },
                new Node("Fill") { Ui.Icon(Shape.Capsule, side).As(out var meter) },
            },
        };
        // Impact was added before Fill and so lies behind it: it is seen only where its fill
        // reaches further than the meter's.
        return node.Add(
            new CharacterUI
            {
                CharacterImage = portrait,
                ProgressCooldown = meter,
                ProgressCooldownImpact = impact,
                ImageToColor = [back],
                ActivateOnSelected = [highlight],
            }
        );
    }

    private static Node Placeholder() =>
        new("EmptySlot", Place.Sized(Side, SlotHeight))
        {
            new Node("Tile", Place.Top(Side, Side))
            {
                Ui.Icon(Shape.Rounded(Look.SmallRadius).Outlined(2), Look.PanelEdge.WithAlpha(0.14f)),
            },
        };
}
