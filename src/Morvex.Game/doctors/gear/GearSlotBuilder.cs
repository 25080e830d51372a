/*
 * Builds the nodes of gear slots and a glyph button that the gear screen uses too. Build makes the
 * parts that the slot kinds share, adds what only a CraftView or a SmallView needs, and ties them
 * all to one DoctorGearSlot component, which it returns beside the node. TreeNode is the variant
 * that GearScreen gives its pool as a factory, so its size and type hold for the whole crafting
 * tree. Parts that a kind does not have stay null in the component, and code that uses them has to
 * check.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The gear slots of each kind. A slot fills the place it is given.</summary>
public static class GearSlotBuilder
{
    /// <summary>A slot of the doctor screen or of a roster card, for gear slot number <paramref name="slot"/>.</summary>
    public static Node Build(string name, Place place, DoctorGearSlotType type, int slot = 0) =>
        Build(name, place, type, slot, out _);

    public static Node Build(string name, Place place, DoctorGearSlotType type, int slot, out DoctorGearSlot gearSlot)
    {
        // Decides two things: the check mark covers the middle 60 percent of a small slot instead
        // of sitting in a corner at 40 by 40, and the slot lets taps through.
        bool isSmall = type == DoctorGearSlotType.SmallView;
        // The selection, find picture, find text, craft badge and arrow start inactive, so a new
        // slot shows none of them until they are switched on. OpenSubtree does this for the arrow.
        var node = new Node(name, place)
        {
            Widgets.Gear("Frame", Place.Fill(), out var frame),
            new Node("Selection", Place.Fill(-8), active: false)
            {
                Ui.Icon(
                        Shape.Rounded(Look.SmallRadius + 6).Outlined(4) with
                        {
                            Glow = Look.Gold.WithAlpha(0.6f),
                            GlowSize = 14,
                        },
                        Look.Gold
                    )
                    .As(out var selection),
            },
            new Node("Plus", Place.Fraction(0.3f, 0.3f, 0.7f, 0.7f))
            {
                Ui.Icon("Icons/Plus", Look.Good).As(out var plus),
            },
            new Node("Check", isSmall ? Place.Fraction(0.2f, 0.2f, 0.8f, 0.8f) : Place.TopRight(40, 40).At(-6, -6))
            {
                Ui.Icon(Shape.Circle, Look.Good).As(out var tick),
                new Node("Glyph", Place.Fraction(0.2f, 0.2f, 0.8f, 0.8f)) { Ui.Icon("Icons/Check", Look.Ink) },
            },
            new Node("Find", Place.Fraction(0.12f, 0.3f, 0.88f, 0.88f))
            {
                new Node("Picture", active: false)
                {
                    // Starts without a picture, since the item is not known while the slot is
                    // being built.
                    Ui.Icon(null, Color.White.WithAlpha(0.5f)).As(out var findPicture),
                },
            },
            new Node("FindText", Place.BottomBand(34).At(0, 6), active: false)
            {
                Ui.Line("", Look.SmallSize, FontWeight.Bold, Align.Center, Look.TextSecondary).As(out var findText),
            },
            new Node("Craft", Place.TopLeft(38, 38).At(-4, 4), active: false)
            {
                Ui.Icon(Shape.Circle with { Fill = Paint.Vertical(Look.Gold.Lighter(0.3f), Look.Gold.Darker(0.2f)) })
                    .As(out var craft),
                new Node("Glyph", Place.Fraction(0.2f, 0.2f, 0.8f, 0.8f)) { Ui.Icon("Icons/Wrench", Look.Ink) },
            },
            new Node("Arrow", Place.Bottom(34, 34).At(0, -30), active: false)
            {
                Ui.Icon("Icons/Down", Look.Player).As(out var arrow),
            },
        };
        findText.Text = Ui.Text("Homescreen.Meta.Find");
        findPicture.Greyscale = 1;
        // Only a CraftView gets a quantity label; for the other kinds InfoText stays null.
        Label? info = null;
        if (type == DoctorGearSlotType.CraftView)
        {
            info = Ui.Line("", Look.SmallSize, FontWeight.Bold, Align.Center, Look.Text);
            info.GlowColor = Look.GroundDeep;
            // The pill is as wide as its text: it starts at width 0, and the horizontal SizeFitter
            // stretches it to the label plus 12 of padding on each side.
            node.Add(
                new Node("Quantity", Place.Bottom(0, 30).At(0, 4))
                {
                    Ui.Icon(Shape.Capsule, Look.GroundDeep.WithAlpha(0.8f)),
                    new Row(0, Align.Center) { Padding = new Padding(12, 0) },
                    new SizeFitter(Axes.Horizontal),
                    new Node("Text", Place.Sized(0, 30)) { info },
                }
            );
        }
        // A roster card's slots only show: a tap on them goes to the card.
        if (isSmall)
            node.Add(new CanvasGroup { BlocksRaycasts = false });
        // Null outside the crafting tree, which is why GearScreen tests PathElement before it
        // registers or links a node.
        PathElement? path = null;
        if (type == DoctorGearSlotType.CraftView)
        {
            // The anchors are points without size on the slot's upper and lower edge.
            // CreateGearTreeUnder links a parent's Out to a child's In, so a line runs from the
            // bottom of one node to the top of the next.
            var top = new Node("In", Place.Top(0, 0))
            {
                new PathAnchor { Type = PathAnchorType.In }.As(out var anchorIn),
            };
            var bottom = new Node("Out", Place.Bottom(0, 0))
            {
                new PathAnchor { Type = PathAnchorType.Out }.As(out var anchorOut),
            };
            node.Add(top);
            node.Add(bottom);
            path = node.Add(new PathElement { AllPathAnchor = [anchorIn, anchorOut] });
        }
        // Added after the optional parts, because it takes references to all of them. Slot is the
        // gear slot's number on a doctor; tree nodes leave it at 0.
        gearSlot = node.Add(
            new DoctorGearSlot
            {
                GearSlotType = type,
                GearCollectable = frame,
                Slot = slot,
                GearImage = frame.Icon,
                GearSelectionImage = selection,
                CheckSign = tick,
                PlusSign = plus,
                InfoText = info,
                FindText = findText,
                FindImage = findPicture,
                BottomArrow = arrow,
                CraftImage = craft,
                PathElement = path,
                IconColor = Look.Text,
                DisabledIconColor = Look.Muted,
            }
        );
        return node;
    }

    /// <summary>A node of the crafting tree, as the gear screen's pool makes it.</summary>
    public static Node TreeNode() =>
        Build(
            GearScreen.GearPoolName,
            Place.Sized(GearScreenBuilder.TreeNodeSide, GearScreenBuilder.TreeNodeSide),
            DoctorGearSlotType.CraftView
        );

    /// <summary>A square button with a glyph, of the kind that the upgrade screens' handlers take.</summary>
    public static Node GlyphButton(string name, Place place, string glyph, out ResourceButton button)
    {
        // ResourceButton takes a price panel, but a glyph button has no price to show, so the
        // panel is made inactive.
        var price = new Node("ResourcesPanel", active: false)
        {
            Ui.Line("", Look.SmallSize, FontWeight.Bold, Align.Center, Look.Text).As(out var amount),
        };
        // The component goes out separately from the returned node: the caller places the node in
        // its layout and keeps the component to listen to its clicks.
        button = new ResourceButton
        {
            ResourcesPanel = price,
            ResourcesAmount = amount,
            ResourceImage = Ui.Icon(null),
        };
        return Ui.Button(name, place, ButtonStyle.Normal, button, glyph: glyph).With(price);
    }
}
