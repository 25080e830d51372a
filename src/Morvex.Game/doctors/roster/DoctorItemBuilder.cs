/*
 * Builds the node tree of one roster card and puts a DoctorItem on it that holds the parts it has
 * to change. Build lays out the glass panel, the portrait and, beneath it, a column of name,
 * numbers, gear, shards and blitz rows. Portrait, StarPlate and GearSlots each make a piece and
 * hand its changeable parts back through out parameters. The DoctorItem comes last, as its
 * required members need all those parts. The doctor's name and numbers start empty, and DoctorItem
 * fills them in.
 */
namespace zudeviduduvoze.morvex.doctors;

/// <summary>The roster card: a lit portrait on glass, with the doctor's numbers beneath.</summary>
public static class DoctorItemBuilder
{
    /// <summary>
    /// The list sizes each holder by these two and the roster's grid its cells, and the card fills
    /// its holder, so a change here moves all three.
    /// </summary>
    public const float Width = 300;
    public const float Height = 430;

    /// <summary>
    /// Leaves 156 for the column below: 430 less 250, the gap of 10 and the bottom margin of 14.
    /// Name 34, numbers 30, gear 38 and shards 30 with three gaps of 6 take 150, so a taller
    /// portrait or another row needs a taller card.
    /// </summary>
    private const float PortraitHeight = 250;
    /// <summary>
    /// The column is 268 wide, 300 less 16 on either side, which holds six slots: six of 38 and
    /// five gaps of 6 make 258.
    /// </summary>
    private const float GearSide = 38;

    /// <summary>
    /// The card still needs Init before it shows a doctor. Its holder, not the card, carries the
    /// button for the tap.
    /// </summary>
    public static Node Build()
    {
        var card = new Node("DoctorItem", Place.Fill())
        {
            new CanvasGroup(),
            new Image(
                Shape.Rounded(Look.Radius) with
                {
                    Fill = Paint.Vertical(Look.PanelTop, Look.PanelBottom),
                    Edge = Look.PanelEdge,
                }
            )
            {
                // Lets a tap through to the holder behind, whose clear image and button take it.
                RaycastTarget = false,
            },
            Portrait(out var portrait, out var find, out var findText, out var greying, out var recruit, out var stars),
            new Node("Info", Place.Fill(16, PortraitHeight + 10, 16, 14))
            {
                new Column(6),
                new Node("TextShadow", Place.Fill(-16, -10, -16, -14))
                {
                    new LayoutElement { IgnoreLayout = true },
                    new Image(
                        Shape.Rounded(Look.Radius) with
                        {
                            Fill = Paint.Vertical(Look.GroundDeep.WithAlpha(0), Look.GroundDeep.WithAlpha(0.45f)),
                        }
                    )
                    {
                        // The shadow's negative insets cancel the column's own, so it reaches from
                        // the portrait's lower edge to the card's edges, and IgnoreLayout keeps
                        // the column from stacking it as a row. Like the panel, it lets taps
                        // through.
                        RaycastTarget = false,
                    },
                }.As(out var shadow),
                new Node("Name", Place.TopBand(34)) { Ui.Heading("", Align.Left).As(out var name) },
                new Node("Numbers", Place.TopBand(30))
                {
                    new Node("Level", Place.LeftBand(120))
                    {
                        Ui.Strong("", Align.Left, Look.TextSecondary).As(out var level),
                    },
                    new Node("Power", Place.RightBand(150))
                    {
                        new Row(6, Align.Right),
                        new Node("Icon", Place.Sized(26, 26)) { Ui.Icon("Icons/Power", Look.Gold) },
                        new Node("Value", Place.Sized(0, 30))
                        {
                            Ui.Strong("", Align.Right, Look.Gold).As(out var power),
                        },
                    },
                },
                new Node("Gear", Place.TopBand(GearSide))
                {
                    // The slots only show; a tap on them goes to the card.
                    new CanvasGroup { BlocksRaycasts = false },
                    new Row(6, Align.Left),
                    GearSlots(out var gearSlots),
                }.As(out var gear),
                new Node("Shards", Place.TopBand(30))
                {
                    new Node("Icon", Place.Left(30, 30)) { Ui.Icon("Icons/Shard", Look.Player) },
                    Ui.Bar("Bar", Place.Fill(40, 9, 96, 9), new Gradient(Look.Player, Look.Good), out var bar),
                    new Node("Count", Place.RightBand(90))
                    {
                        Ui.Caption("", Align.Right, Look.Text).As(out var shards),
                    },
                }.As(out var shardPanel),
                new Node("Blitz", Place.TopBand(30), active: false)
                {
                    new Node("Icon", Place.Left(28, 28)) { Ui.Icon("Icons/Timer", Look.Opponent) },
                    new Node("Timer", Place.Fill(36, 0, 100, 0))
                    {
                        Ui.Caption("", Align.Left, Look.Text).As(out var timer),
                    },
                    new Node("Credits", Place.RightBand(90))
                    {
                        new Row(4, Align.Right),
                        new Node("Icon", Place.Sized(24, 24)) { Ui.Icon("Icons/Bolt", Look.Gold) },
                        new Node("Value", Place.Sized(0, 30))
                        {
                            Ui.Caption("", Align.Right, Look.Gold).As(out var credits),
                        },
                    },
                }.As(out var blitz),
            },
            new AutoHideScrollItem().As(out var scrollItem),
        };
        return card.With(
            new DoctorItem
            {
                DoctorName = name,
                DoctorLevel = level,
                DoctorPowerText = power,
                DoctorImage = portrait,
                TextShadow = shadow,
                DoctorRessources = shards,
                DoctorRessourcesProgressBar = bar,
                ShardPanel = shardPanel,
                ButtonRecruit = recruit,
                DoctorFindImage = find,
                DoctorFindText = findText,
                DoctorLockedColorChange = greying,
                GearPanel = gear,
                AllGearSlot = gearSlots,
                Stars = stars,
                BlitzPanel = blitz,
                BlitzTimer = timer,
                BlitzCredits = credits,
                AutoHideScrollItem = scrollItem,
            }
        );
    }

    /// <summary>
    /// The greying group holds only the picture, so dimming it to 0.55 leaves the search icon, the
    /// stars and the recruit badge at full strength. Find and FindText are separate nodes that
    /// start off, and SetFindLook has to switch both.
    /// </summary>
    private static Node Portrait(
        out Image portrait,
        out Node find,
        out Label findText,
        out CanvasGroup greying,
        out GenericButton recruit,
        out Stars stars
    )
    {
        // The band loses 8 on the left, top and right but nothing below, so the picture area is
        // 284 by 242 and meets the column's shadow.
        var node = new Node("Portrait", Place.TopBand(PortraitHeight).Shrink(8, 8, 8, 0))
        {
            new Mask { Radius = Look.Radius - 6 },
            new Image(
                Shape.Rounded(Look.Radius - 6) with
                {
                    Fill = Paint.Radial(new Vector2(0.5f, 0.35f), 0.9f, Look.Ground.Lighter(0.2f), Look.GroundDeep),
                }
            )
            {
                RaycastTarget = false,
            },
            new Node("Picture") { new CanvasGroup().As(out greying), Ui.Icon(null).As(out portrait) },
            new Node("Find", Place.Fill(), active: false)
            {
                new Image(Look.GroundDeep.WithAlpha(0.35f)) { RaycastTarget = false },
                new Node("Icon", Place.Center(64, 64).At(0, 14)) { Ui.Icon("Icons/Search", Look.TextSecondary) },
            }.As(out find),
            new Node("FindText", Place.BottomBand(40).At(0, 54), active: false)
            {
                Ui.Strong(Ui.Text("Homescreen.Meta.Find").ToUpperInvariant(), Align.Center, Look.TextSecondary)
                    .As(out findText),
            },
            StarPlate(out stars),
            Ui.Button("Recruit", Place.BottomBand(52).Shrink(40, 0, 40, 14), ButtonStyle.Primary, out recruit, ""),
        };
        // Off until UpdateDoctor finds enough shards for a doctor not yet owned; its text comes
        // from DoctorItem.Init.
        recruit.Node.SetActive(false);
        // The badge only shows; a tap on it goes to the card.
        recruit.Node.Add(new CanvasGroup { BlocksRaycasts = false });
        return node;
    }

    /// <summary>
    /// The star rank, on a dark plate of its own in the portrait's corner: hair and hats reach the portrait's top, and
    /// the dim stars of the ranks to come would be lost on them.
    /// </summary>
    private static Node StarPlate(out Stars stars)
    {
        var plate = Widgets.Stars("Stars", Place.TopLeft(190, 34).Inset(8, 8), out stars);
        plate.Require<Row>().Padding = new Padding(10, 5);
        // KeepAlpha leaves the plate at 0.75 when the theme colours it, so the portrait still
        // shows through.
        plate.Add([
            Ui.Icon(Shape.Capsule, Look.GroundDeep.WithAlpha(0.75f)),
            new ThemeElement(Theme.Homescreen_GenericDarkColor) { KeepAlpha = true },
        ]);
        return plate;
    }

    private static List<Node> GearSlots(out List<DoctorGearSlot> slots)
    {
        // Two lists in the same order: the nodes go into the gear row, the slots to DoctorItem.
        slots = [];
        List<Node> nodes = [];
        // Slots count from 0, and ShowTier finds the gear row for a slot by its number.
        for (var slot = 0; slot < Doctor.GearSlotCount; slot++)
        {
            var place = Place.Sized(GearSide, GearSide);
            nodes.Add(
                GearSlotBuilder.Build($"GearSlot{slot}", place, DoctorGearSlotType.SmallView, slot, out var gearSlot)
            );
            slots.Add(gearSlot);
        }
        return nodes;
    }
}
