/*
 * Builds the node tree for the blitz event screen: a featured doctor's card on the left and a
 * horizontal list of event tiles beside it. Build makes the list, calls Feature for the card,
 * gives the list Tile as its template and attaches a BlitzScreen that holds the parts. Controls
 * are caught in out variables while a tree is written and passed to the components afterwards, so
 * a component is created only once the nodes it refers to exist. ButtonPlace and FeaturePlace work
 * out positions from a tile width or an indent, and the trees here use them with TileWidth and 0.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class BlitzScreenBuilder
{
    /// <summary>
    /// The list and the empty message both start this far plus Look.Gap from the body's left edge,
    /// so a change here moves them along with the card's right side.
    /// </summary>
    public const float FeatureWidth = 520;

    /// <summary>A tile's width while many events share the row; fewer tiles grow into the room they leave.</summary>
    public const float TileWidth = 470;

    /// <summary>The widest that a tile's button grows, which it reaches on a 16:9 screen.</summary>
    public const float ButtonWidth = 560;

    /// <summary>
    /// Kept clear on both sides of a tile's texts and button, and below the button. At TileWidth
    /// the button is 470 - 2 * 30 = 410 wide; it stops growing at ButtonWidth, once a tile is 620
    /// wide.
    /// </summary>
    private const float TileInset = 30;

    /// <summary>Between the tiles, and above and below them.</summary>
    public const float TileGap = Look.Gap + 4;
    /// <summary>
    /// Room above and below the tiles inside the list. FeaturePlace takes the same amount off the
    /// card's top and bottom, so the card and the tiles line up.
    /// </summary>
    public const float TilePadding = 12;

    /// <summary>
    /// The card and the empty message start inactive, so a newly built screen shows only the list
    /// until they are switched on. The message covers the same area as the list.
    /// </summary>
    public static Node Build()
    {
        var list = Ui.ScrollList(
            "BlitzListContainer",
            Place.Fill(FeatureWidth + Look.Gap, 0, 0, 0),
            new Row(TileGap, Align.Left) { Padding = new Padding(0, TilePadding) },
            out var tiles,
            Axes.Horizontal
        );
        // The method itself is assigned, not a node it has returned, so each call gives the list a
        // new tile with its own labels and button.
        tiles.ListItemTemplate = Tile;
        var node = new Node("BlitzScreen")
        {
            new Node("Body", HomeLayout.Body(Look.Margin + 20))
            {
                list,
                Feature(out var feature),
                new Node("Empty", Place.Fill(FeatureWidth + Look.Gap, 0, 0, 0), active: false)
                {
                    Ui.EmptyState("EmptyState", "Icons/Calendar", Ui.Text("Homescreen.Blitz.None"), out _),
                }.As(out var empty),
            },
        };
        // The component goes on the root node and comes last, because it needs the list, the card
        // and the empty node that the tree above has just produced.
        return node.With(
            new BlitzScreen
            {
                ScreenName = ScreenName.Blitz,
                BlitzListContainer = tiles,
                FeatureCharacter = feature,
                EmptyState = empty,
            }
        );
    }

    /// <summary>A tile's button, across the tile's foot but no wider than on a 16:9 screen.</summary>
    public static Place ButtonPlace(float tileWidth) =>
        Place.Bottom(Math.Min(tileWidth - 2 * TileInset, ButtonWidth), 84).At(0, TileInset);

    /// <summary>Where the featured doctor's card stands, moved in from the body's left edge.</summary>
    public static Place FeaturePlace(float indent) =>
        Place.LeftBand(FeatureWidth).Shrink(0, TilePadding, 0, TilePadding).At(indent, 0);

    /// <summary>The featured doctor, on the left of the list.</summary>
    private static Node Feature(out BlitzFeatureCharacterListItem feature)
    {
        // The texts are stacked by hand from the top: the caption takes 22 to 62, the name 62 to
        // 122, and the doctor's stand begins at 130. Changing one of these heights means moving
        // what lies below it. The Hidden node is never meant for display: it carries the title,
        // lock and image that the list item is given but this card has no visible place for.
        var node = new Node("FeatureCharacter", FeaturePlace(0), active: false)
        {
            Ui.Panel(),
            Ui.Halo(Place.Fraction(0, 0.1f, 1, 0.85f), Look.Gold.WithAlpha(0.16f)),
            new Node("FeatureDoctorText", Place.TopBand(62).Shrink(Look.Gap, 22, Look.Gap, 0))
            {
                Ui.Overline(Ui.Text("Homescreen.Blitz.FeaturedDoctor"), Align.Center, Look.Gold).As(out var caption),
            },
            new Node("DoctorNameText", Place.TopBand(122).Shrink(Look.Gap, 62, Look.Gap, 0))
            {
                Ui.Title(align: Align.Center).As(out var name),
            },
            new Node("Floor", Place.Bottom(360, 80).At(0, 150)) { Ui.Icon(Shape.Spot, Look.Gold.WithAlpha(0.3f)) },
            new Node("Doctor", Place.Fill(Look.Gap, 130, Look.Gap, 130))
            {
                new Node("Figure", Place.Fill()).As(out var box),
                new Node("Plus", Place.Center(10, 10), active: false).As(out var plus),
                new Node("ClickZone", Place.Fill(), active: false) { new GenericButton().As(out var zone) },
            }.As(out var stand),
            Widgets.ResourceButton(
                "StoreButton",
                Place.BottomBand(84).Shrink(Look.Gap, 0, Look.Gap, 0).At(0, Look.Gap),
                ButtonStyle.Action,
                out var store,
                Ui.Text("Homescreen.Blitz.Store")
            ),
            new Node("Hidden", active: false)
            {
                Ui.Title().As(out var title),
                Ui.Icon(null).As(out var lockIcon),
                Ui.Icon(null).As(out var image),
            },
        };
        caption.Uppercase = true;
        // Added to the doctor's stand before the list item is made, since the item takes this
        // container as one of its parts.
        var container = stand.Add(
            new SquadMemberContainer
            {
                BoxCollider = box,
                PlusSign = plus,
                ClickZone = zone,
            }
        );
        // The store button fills two roles, as the item's general Button and as its StoreButton,
        // so both members refer to one control. Add returns the component, which reaches Build
        // through the out parameter.
        feature = node.Add(
            new BlitzFeatureCharacterListItem
            {
                Title = title,
                Button = store,
                LockIcon = lockIcon,
                MainImage = image,
                DoctorNameText = name,
                FeatureDoctorText = caption,
                DoctorContainer = container,
                StoreButton = store,
            }
        );
        return node;
    }

    private static Node Tile()
    {
        // Measured up from the tile's foot, the button takes 30 to 114, the milestones 126 to 276
        // and the title 280 to 336, so a taller button or panel needs the parts above it moved up.
        // The completed text starts inactive because it lies at 150 to 210, inside the milestones'
        // area. The shade comes after the picture and before the texts, to dim the one and not the
        // other. The picture's mask radius is smaller by the same 2 that the picture is inset.
        var node = new Node("BlitzListItem", Place.CenterBand(TileWidth), active: false)
        {
            new Image(Ui.Card(Look.Gold)),
            new Node("Picture", Place.Fill(2))
            {
                new Mask { Radius = Look.Radius - 2 },
                new Node("Image")
                {
                    new Image("Images/Home/Blitz") { Covers = true, RaycastTarget = false }.As(out var picture),
                },
            },
            new Node("Shade", Place.Fraction(0, 0, 1, 0.62f).Shrink(2, 0, 2, 2))
            {
                Ui.Icon(
                    Shape.Rounded(Look.Radius - 2) with
                    {
                        Fill = Paint.Vertical(Look.GroundDeep.WithAlpha(0), Look.GroundDeep.WithAlpha(0.96f)),
                    }
                ),
            },
            new Node("Title", Place.BottomBand(56).Shrink(TileInset, 0, TileInset, 0).At(0, 280))
            {
                Ui.Title(align: Align.BottomLeft).As(out var title),
            },
            new Node("MilestonesPanel", Place.BottomBand(150).Shrink(TileInset, 0, TileInset, 0).At(0, 126))
            {
                new Node("CurrentMilestoneText", Place.TopBand(36)) { Ui.Strong().As(out var milestone) },
                new Node("MilestonePoint", Place.TopBand(36))
                {
                    Ui.Strong(align: Align.Right, color: Look.Gold).As(out var points),
                },
                Ui.Bar("MilestoneProgressBar", Place.TopBand(18).At(0, -48), Look.Gold, out var bar),
                new Node("TimerPanel", Place.BottomBand(40))
                {
                    new Row(10, Align.Left),
                    new Node("Clock", Place.Sized(30, 30)) { Ui.Icon("Icons/Clock", Look.TextSecondary) },
                    new Node("TimeLeftText") { Ui.Strong(color: Look.TextSecondary).As(out var timer) },
                },
            }.As(out var milestones),
            new Node("CompletedText", Place.BottomBand(60).Shrink(TileInset, 0, TileInset, 0).At(0, 150), active: false)
            {
                Ui.Heading(Ui.Text("Homescreen.Blitz.Completed"), Align.Left, Look.TextSecondary),
            }.As(out var completed),
            new Node("LockIcon", Place.TopLeft(10, 10), active: false) { Ui.Icon(null).As(out var lockIcon) },
            Widgets.ResourceButton("BlitzButton", ButtonPlace(TileWidth), ButtonStyle.Primary, out var go),
            Ui.Badge(out var count).As(out var badge),
        };
        // The notification is added to the badge's own node, and the component that comes back is
        // stored here, so the tile can reach its counter.
        return node.With(
            new BlitzListItem
            {
                Title = title,
                Button = go,
                LockIcon = lockIcon,
                MainImage = picture,
                CurrentMilestoneText = milestone,
                MilestonePoint = points,
                CompletedText = completed,
                MilestonesPanel = milestones,
                MilestoneProgressBar = bar,
                TimeLeftText = timer,
                GameNotification = badge.Add(new GameNotification { Text = count }),
            }
        );
    }
}
