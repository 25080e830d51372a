/*
 * Assembles the main menu as a tree of nodes and puts a MainScreen component on its root that
 * holds references to its parts. Build is the entry: nested initializers create the side tiles,
 * the scrolling row and the Cure/Kill switch, and the helpers pass buttons, labels and badges back
 * through out parameters, which Build then hands to MainScreen. Tile, CampaignTile and OfferTile
 * start from Card and add to it, and some code finds Card's children by the names Picture and
 * Image. Card, Halo and Picture pair their Cure and Kill looks through ThemeElementSwitch, with
 * the Cure value first.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The main menu: small tiles on the left, the areas of the game in a row that scrolls sideways.</summary>
public static class MainScreenBuilder
{
    /// <summary>
    /// Width and height of a side tile. The menu's left edge depends on it too: 16 + 150 + 26 = 192
    /// past Look.Margin, so a wider tile pushes the row right instead of sliding under it.
    /// </summary>
    private const float SideSize = 150;
    /// <summary>
    /// The side column ends 130 above the bottom. The menu's area ends at 130 - 20 = 110, but its
    /// row pads its content by 20, so the tiles of both end at 130. The top works the same way:
    /// TopBarHeight - 10 + 20 equals the side column's TopBarHeight + 10. The padding and these
    /// offsets have to change together.
    /// </summary>
    private const float Bottom = 130;
    private const float TileGap = 26;

    // Three columns and their badges fit on the narrowest screen, and the fourth peeks in to show the row goes on.
    private const float CampaignWidth = 580;
    /// <summary>
    /// With the gaps, the fourth column starts 580 + 26 + 520 + 26 + 400 + 26 = 1578 into the row,
    /// so widening one of the first three pushes it towards the edge of the screen.
    /// </summary>
    private const float DoctorsWidth = 520;
    private const float ColumnWidth = 400;

    // In Kill the tiles stand on charcoal, and what is lit in the player's cyan in Cure is lit in ember.
    private static readonly Color KillAccent = Theme.Generic_Theme.Kill[0].Color;
    /// <summary>
    /// Entry zero of the Kill list is read once, when the type is initialised: the list must not be
    /// empty by then, and a later change to the theme isn't picked up here.
    /// </summary>
    private static readonly Color KillEmber = Theme.GenericPanelContour.Kill[0].Color;
    private static readonly Color KillGround = Theme.Homescreen_GenericDarkColor.Kill[0].Color;

    /// <summary>The child that holds the soft patches of light behind the menu, which the lowest quality leaves out.</summary>
    public const string GlowName = "Background";

    public static Node Build()
    {
        // Initializer elements run from top to bottom, so an out variable is assigned once its
        // tile has been built and can be used after that point. Child order matters as well: the
        // glow comes first, behind the menu, and the side switch last.
        var node = new Node("MainScreen")
        {
            new Node(GlowName, Place.Fill(-200, 0, -600, 0))
            {
                Halo(
                    Place.Fraction(0.05f, 0.1f, 0.45f, 0.95f),
                    Look.Player.WithAlpha(0.14f),
                    KillAccent.WithAlpha(0.16f)
                ),
                Halo(Place.Fraction(0.5f, 0.0f, 0.95f, 0.8f), Look.Nervous.WithAlpha(0.1f), KillEmber.WithAlpha(0.14f)),
            }.As(out var background),
            new Node("Side", Place.LeftBand(SideSize).Shrink(Look.Margin + 16, HomeLayout.TopBarHeight + 10, 0, Bottom))
            {
                new Column(TileGap, Align.Top),
                SideTile(
                    "DailyObjectiveButton",
                    "Icons/Objectives",
                    "Homescreen.Main.Objectives",
                    out var objectives,
                    out var objectivesBadge
                ),
                SideTile("InboxButton", "Icons/Mail", "Homescreen.Main.Inbox", out var inbox, out var inboxBadge),
                SideTile(
                    "FreeKitsButton",
                    "Icons/Kit",
                    "Homescreen.Main.FreeKit",
                    out var freeKits,
                    out var freeKitsBadge
                ),
            },
            new Node(
                "Menu",
                Place.Fill(Look.Margin + 16 + SideSize + TileGap, HomeLayout.TopBarHeight - 10, 0, Bottom - 20)
            )
            {
                new ScrollView(Axes.Horizontal) { Content = null! }.As(out var scroll),
                new Node("Content", Place.LeftBand(0))
                {
                    new Row(TileGap, Align.Left) { Padding = new Padding(0, 20, 80, 20) },
                    new SizeFitter(Axes.Horizontal),
                    CampaignTile(out var campaign, out var play, out var campaignText),
                    DoctorsTile(out var doctors, out var doctorsText, out var doctorsBadge, out var figures),
                    Column(
                        Tile(
                            "ChallengesButton",
                            Place.Fill(),
                            "Images/Home/Challenges",
                            Look.Nervous,
                            "Homescreen.Main.Challenges",
                            big: false,
                            out var challenges,
                            out var challengesText,
                            out _,
                            out var challengesItem
                        ),
                        Tile(
                            "ShopButton",
                            Place.Fill(),
                            "Images/Home/Shop",
                            Look.Gold,
                            "Homescreen.Main.Shop",
                            big: false,
                            out var shop,
                            out var shopText,
                            out var shopBadge,
                            out _
                        )
                    ),
                    Column(
                        Tile(
                            "EventsButton",
                            Place.Fill(),
                            "Images/Home/Events",
                            Look.Good,
                            "Homescreen.Main.Events",
                            big: false,
                            out var events,
                            out var eventsText,
                            out _,
                            out var eventsItem
                        ),
                        Tile(
                            "BlitzButton",
                            Place.Fill(),
                            "Images/Home/Blitz",
                            Look.Opponent,
                            "Homescreen.Main.Blitz",
                            big: false,
                            out var blitz,
                            out var blitzText,
                            out _,
                            out var blitzItem,
                            killPicture: "Images/Home/BlitzKill"
                        )
                    ),
                    Column(
                        OfferTile(out var offerButton, out var offer),
                        Tile(
                            "ArenaButton",
                            Place.Fill(),
                            "Images/Home/Arena",
                            Look.Player,
                            "Homescreen.Main.Arena",
                            big: false,
                            out var arena,
                            out var arenaText,
                            out _,
                            out var arenaItem
                        )
                    ),
                    OffersTile(out var offers, out var offersBadge),
                }.As(out var content),
            },
            SideSwitch(out var cure, out var kill),
        };
        // The scroll view is created before the node it scrolls, so its Content starts as null and
        // is set here, once the content node exists.
        scroll.Content = content;
        // TileTexts has no label for the shop, so its line is written once here and Refresh leaves
        // it alone.
        shopText.Text = Ui.Text("Homescreen.Main.ShopSubtitle");
        _ = (challengesItem, eventsItem, blitzItem, arenaItem);
        // TileTexts takes six labels of one type by position, so swapping two would still compile
        // and put the wrong line under a tile.
        return node.With(
            new MainScreen
            {
                ScreenName = ScreenName.Main,
                DoctorButton = doctors,
                DoctorFigures = figures,
                InboxButton = inbox,
                OffersButton = offers,
                ArenaButton = arena,
                BlitzButton = blitz,
                CampaignButton = campaign,
                CampaignPlayButton = play,
                ShopButton = shop,
                Offer1SlotButton = offerButton,
                ChallengesButton = challenges,
                EventsButton = events,
                Offer1Slot = offer,
                DailyObjectiveButton = objectives,
                FreeKitsButton = freeKits,
                CureButton = cure,
                KillButton = kill,
                DailyObjectiveNotification = objectivesBadge,
                FreeKitsNotification = freeKitsBadge,
                DoctorsNotification = doctorsBadge,
                InboxNotification = inboxBadge,
                ShopNotification = shopBadge,
                OffersNotification = offersBadge,
                Background = background,
                Content = content,
                Texts = new TileTexts(campaignText, doctorsText, challengesText, eventsText, blitzText, arenaText),
            }
        );
    }

    private static Node Column(Node top, Node bottom) =>
        new("Column", Place.CenterBand(ColumnWidth)) { new Column(TileGap), top, bottom };

    /// <summary>
    /// The button and the badge are created inside the initializer and handed out from there, so
    /// the caller gets the same objects that sit on the node. The text for the key is looked up
    /// once, at build time.
    /// </summary>
    private static Node SideTile(
        string name,
        string glyph,
        string key,
        out GenericButton button,
        out GameNotification badge
    ) =>
        new Node(name, Place.Sized(SideSize, SideSize))
        {
            Ui.Panel(Look.SmallRadius + 4),
            new Node("Icon", Place.Top(64, 64).At(0, -26)) { Ui.Icon(glyph), new ThemeElement(Theme.Generic_Theme) },
            new Node("Text", Place.BottomBand(50).At(0, 12)) { Ui.Caption(Ui.Text(key), Align.Center, Look.Text) },
            Widgets.Notification(out badge),
            (button = new GenericButton()),
        };

    /// <summary>
    /// Builds on Card rather than Tile, so it has no badge and no MainScreenItem to lock it. It has
    /// two buttons, the card as a whole and Play within it, and hands out both.
    /// </summary>
    private static Node CampaignTile(out GenericButton button, out GenericButton play, out Label subtitle)
    {
        var node = Card(
            "CampaignButton",
            Place.CenterBand(CampaignWidth),
            "Images/Home/Campaign",
            Look.Player,
            out button,
            "Images/Home/CampaignKill"
        );
        // The texts keep 250 clear on the right for the Play button, which takes 200 + 30 = 230.
        // The subtitle is 40 high and raised by 26, so it ends at 66, where the title's area
        // begins.
        node.Add(
            new Node("Footer", Place.BottomBand(150))
            {
                new Node("Title", Place.Fill(36, 24, 250, 66))
                {
                    Ui.Display(Ui.Text("Homescreen.Main.Campaign"), Align.BottomLeft),
                },
                new Node("Subtitle", Place.BottomBand(40).Shrink(36, 0, 250, 0).At(0, 26))
                {
                    Ui.Body(color: Look.TextSecondary).As(out subtitle),
                },
                Ui.Button(
                    "PlayButton",
                    Place.Right(200, 76).At(-30, -10),
                    ButtonStyle.Primary,
                    out play,
                    Ui.Text("Homescreen.Main.Play")
                ),
            }
        );
        return node;
    }

    /// <summary>The Doctors tile, with the player's strongest doctors standing in it in front of its picture.</summary>
    private static Node DoctorsTile(
        out GenericButton button,
        out Label subtitle,
        out GameNotification badge,
        out DoctorsTileFigures figures
    )
    {
        // The pictures are backdrops, as the figures are added on top below. Because a Kill
        // picture is given, KillTint turns the accent Look.Good into KillAccent in Kill.
        var node = Tile(
            "DoctorButton",
            Place.CenterBand(DoctorsWidth),
            "Images/Home/DoctorsBackdrop",
            Look.Good,
            "Homescreen.Main.Doctors",
            big: true,
            out button,
            out subtitle,
            out badge,
            out _,
            "Images/Home/DoctorsBackdropKill"
        );
        // The doctors stand in shares of the tile, so that they grow in a tall tile on a narrow screen. Each place is as
        // much wider than the others as it is taller, and a tenth wider than its height needs at 16:9: where the tile is
        // tall for its width, as at 4:3, its width decides their sizes, and they grow together by a tenth at most and
        // keep their proportions, so that the one in front leaves the two beside it in view, and all three stay whole.
        Node Stand(string name, float left, float right, float bottom, float top) =>
            new(name, new Place(new(left, bottom), new(right, top), new(0.5f, 0), Vector2.Zero, Vector2.Zero));
        // Middle takes 0.785 - 0.215 = 0.57 of the tile's width and 0.85 - 0.086 = 0.764 of its
        // height, against 0.49 and 0.665 for the other two. It overlaps both, and comes last so
        // that it is drawn in front.
        var places = new Node("Figures", Place.Fill())
        {
            Stand("Left", 0.01f, 0.5f, 0.135f, 0.8f),
            Stand("Right", 0.5f, 0.99f, 0.135f, 0.8f),
            Stand("Middle", 0.215f, 0.785f, 0.086f, 0.85f),
        };
        // Places runs from left to right, unlike the child order above, so Middle is at index 1.
        // The names must match those given to Stand.
        figures = places.Add(
            new DoctorsTileFigures { Places = [places.Find("Left")!, places.Find("Middle")!, places.Find("Right")!] }
        );
        // In front of the picture, under the shade and the tile's texts.
        node.Find("Picture")!.Add(places);
        return node;
    }

    /// <summary>
    /// Adds a title, two lines that take turns, a badge and a MainScreenItem to a Card. The open
    /// and locked panels share one place and one of them is active at a time: the open one at
    /// first, then whichever SetLocked or SetUnlocked picks.
    /// </summary>
    private static Node Tile(
        string name,
        Place place,
        string picture,
        Color accent,
        string key,
        bool big,
        out GenericButton button,
        out Label subtitle,
        out GameNotification badge,
        out MainScreenItem item,
        string? killPicture = null
    )
    {
        var node = Card(name, place, picture, accent, out button, killPicture);
        // The line is 40 high and raised by 22, so it ends at 62, which is how far the title is
        // raised. The locked panel repeats these numbers and has to follow a change.
        var open = new Node("Open", Place.BottomBand(40).Shrink(30, 0, 30, 0).At(0, 22))
        {
            Ui.Body(color: Look.TextSecondary).As(out subtitle),
        };
        var locked = new Node("LockedPanel", Place.BottomBand(40).Shrink(30, 0, 30, 0).At(0, 22), active: false)
        {
            new Row(8, Align.Left),
            new Node("Lock", Place.Sized(28, 28)) { Ui.Icon("Icons/Lock", Look.TextSecondary) },
            new Node("Text") { Ui.Body(color: Look.TextSecondary).As(out var lockedText) },
        };
        node.With(
            new Node("Title", Place.BottomBand(60).Shrink(30, 0, 30, 0).At(0, 62))
            {
                (big ? Ui.Display(Ui.Text(key), Align.BottomLeft) : Ui.Heading(Ui.Text(key), Align.BottomLeft)),
            },
            open,
            locked,
            Widgets.Notification(out badge)
        );
        // Picture gets a CanvasGroup here so that SetLocked can drain and fade it while the texts
        // keep their full strength. Find relies on the child name that Card uses.
        item = node.Add(
            new MainScreenItem
            {
                LockedText = lockedText,
                LockedPanel = locked,
                OpenPanel = open,
                Picture = node.Find("Picture")!.GetOrAdd<CanvasGroup>(),
            }
        );
        return node;
    }

    /// <param name="killPicture">What the tile shows in Kill, where it has a picture of its own for that side.</param>
    /// <remarks>In Kill a tile lit in the player's cyan, or with a Kill picture, is lit in ember.</remarks>
    private static Node Card(
        string name,
        Place place,
        string picture,
        Color accent,
        out GenericButton button,
        string? killPicture = null
    ) =>
        new(name, place)
        {
            Themed(Ui.Card(accent), Ui.Card(KillTint(accent, killPicture), ground: KillGround), true),
            new Node("Picture", Place.Fill(2))
            {
                new Mask { Radius = Look.Radius - 2 },
                new Node("Image") { Picture(picture, killPicture) },
            },
            new Node("Shade", Place.Fraction(0, 0, 1, 0.5f).Shrink(2, 0, 2, 2))
            {
                Themed(Shade(Look.GroundDeep), Shade(KillGround), false),
            },
            (button = new GenericButton()),
        };

    /// <summary>
    /// Gives Card no Kill picture, so the image gets no switch and a change of side leaves the
    /// sprite that UpdateInfo put there. StarterPack shows until an offer's picture replaces it.
    /// </summary>
    private static Node OfferTile(out GenericButton button, out MainScreenOfferCurvedItem offer)
    {
        var node = Card("Offer1SlotButton", Place.Fill(), "Images/Offers/StarterPack", Look.Gold, out button);
        var picture = node.Find("Picture/Image")!.Require<Image>();
        node.With(
            new Node("Title", Place.BottomBand(60).Shrink(30, 0, 30, 0).At(0, 26))
            {
                Ui.Heading(align: Align.BottomLeft).As(out var title),
            },
            new Node("TagPanel", Place.TopLeft(0, 40).At(20, -20), active: false)
            {
                Ui.Icon(Ui.Gloss(Shape.Capsule, Look.Gold)),
                new Row(0, Align.Center) { Padding = new Padding(16, 0) },
                new SizeFitter(Axes.Horizontal),
                new Node("Text", Place.Sized(0, 40))
                {
                    Ui.Line("", Look.CaptionSize, FontWeight.Bold, Align.Center, Look.Ink).As(out var tag),
                },
            }.As(out var tagPanel)
        );
        offer = node.Add(
            new MainScreenOfferCurvedItem
            {
                BackgroundImage = picture,
                MainText = title,
                TagText = tag,
                TagPanel = tagPanel,
            }
        );
        return node;
    }

    /// <summary>
    /// Doesn't use Card, so it takes no picture, accent or lock. It is 150 + 40 = 190 wide, which
    /// leaves 10 at either side of the text's 170. About the middle, the icon spans -10 to 70 and
    /// the text -80 to -20, so 10 lies between them.
    /// </summary>
    private static Node OffersTile(out GenericButton button, out GameNotification badge) =>
        new Node("OffersButton", Place.CenterBand(SideSize + 40))
        {
            Ui.Panel(),
            new Node("Icon", Place.Center(80, 80).At(0, 30)) { Ui.Icon("Icons/Tag", Look.Gold) },
            new Node("Text", Place.Center(170, 60).At(0, -50))
            {
                Ui.Strong(Ui.Text("Homescreen.Main.Offers"), Align.Center),
            },
            Widgets.Notification(out badge),
            (button = new GenericButton()),
        };

    /// <summary>
    /// The two buttons take 152 + 6 + 152 = 310, and 8 of padding at either side makes 326 of the
    /// 330. A wider button needs a wider capsule.
    /// </summary>
    private static Node SideSwitch(out GenericButton cure, out GenericButton kill) =>
        new Node("SideSwitch", Place.BottomRight(330, 84).At(-Look.Margin - 16, 28))
        {
            new Image(Shape.Capsule) { RaycastTarget = false },
            new ThemeElement(Theme.HCP_PanelBack),
            new Row(6, Align.Center) { Padding = new Padding(8, 8) },
            Ui.Button("CureButton", Place.Sized(152, 66), ButtonStyle.Tab, out cure, Ui.Text("Homescreen.Main.Cure")),
            Ui.Button("KillButton", Place.Sized(152, 66), ButtonStyle.Tab, out kill, Ui.Text("Homescreen.Main.Kill")),
        };

    /// <summary>
    /// Fades from nothing to 0.92 of one colour; starting from the same colour with zero alpha
    /// keeps the blend from picking up another tint. The radius matches the mask's in Card, so the
    /// shade follows the picture's corners.
    /// </summary>
    private static Shape Shade(Color ground) =>
        Shape.Rounded(Look.Radius - 2) with
        {
            Fill = Paint.Vertical(ground.WithAlpha(0), ground.WithAlpha(0.92f)),
        };

    /// <summary>
    /// Challenges, in Look.Nervous with no Kill picture, keeps its accent. Blitz, in Look.Opponent
    /// with one, gets KillAccent, and so does Arena, which has no Kill picture but is in
    /// Look.Player.
    /// </summary>
    private static Color KillTint(Color accent, string? killPicture) =>
        accent == Look.Player || killPicture is not null ? KillAccent : accent;

    /// <summary>
    /// With no Kill picture there is no switch, and the image keeps its sprite on both sides.
    /// Otherwise the switch writes the sprite itself, so one set by other code would be lost the
    /// next time it runs.
    /// </summary>
    private static Component[] Picture(string picture, string? killPicture)
    {
        var image = new Image(picture) { Covers = true, RaycastTarget = false };
        return killPicture is null
            ? [image]
            : [image, new ThemeElementSwitch<Sprite?>(sprite => image.Sprite = sprite, picture, killPicture)];
    }

    /// <summary>A soft patch of light in one colour in Cure and another in Kill.</summary>
    private static Node Halo(Place place, Color cure, Color kill)
    {
        var halo = Ui.Halo(place, cure);
        var image = halo.Require<Image>();
        return halo.With(new ThemeElementSwitch<Color>(color => image.Color = color, cure, kill));
    }

    /// <summary>An image that shows one shape in Cure and another in Kill.</summary>
    private static Component[] Themed(Shape cure, Shape kill, bool raycastTarget)
    {
        // The image starts in the Cure shape and the switch replaces its sprite. The raycast flag
        // is true for a card's ground, which lets it take the pointer, and false for the shade
        // above it.
        var image = new Image(cure) { RaycastTarget = raycastTarget };
        return [image, new ThemeElementSwitch<Shape>(shape => image.Sprite = shape, cure, kill)];
    }
}
