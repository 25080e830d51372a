/*
 * Makes the node trees for an offer, a kit and a supply slot. Each method follows the same path:
 * it builds the tree, catches the parts that will change in out variables, and adds a component
 * that holds them. The entries come out blank, with empty pictures and with optional parts
 * switched off, and the component's own code or the shop fills them afterwards. ShopScreenBuilder
 * hands these methods to the shop screen as templates and takes the supply size from here for its
 * grid.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The entries of the shop's pages. They are made when a page is shown, once the texts are in.</summary>
public static class ShopTemplates
{
    /// <summary>
    /// Public because the grid in ShopScreenBuilder uses this size for its cells, so entry and cell
    /// change together. The offsets in Supply are plain numbers and have to be checked by hand
    /// after a change.
    /// </summary>
    public const float SupplyWidth = 380;
    public const float SupplyHeight = 320;

    /// <summary>
    /// Sets both the height of the offer's picture and the top of its texts, which start 6 below
    /// it.
    /// </summary>
    private const float PictureHeight = 280;

    /// <summary>One offer, for the offers page or, with <see cref="ShopOfferPanelLarge.UseAsPopup"/>, a popup.</summary>
    public static Node Offer(out ShopOfferPanelLarge panel)
    {
        // The lower parts are placed from the bottom edge, so their offsets depend on each other:
        // the expiry line covers 112 to 146 and the rewards 150 to 260. The texts have the room
        // from 286 below the top down to 250 above the bottom, which is 184 in a card 720 high;
        // title, gap and description need 48 + 6 + 66 = 120 of it. The picture is inset by 3, and
        // its mask's radius is smaller by the same 3 so that the corners follow the inset.
        var node = new Node("ShopOfferPanelLarge", Place.Sized(580, 720))
        {
            new Image(Ui.Card(Look.Gold)),
            new Node("Picture", Place.TopBand(PictureHeight).Shrink(3, 3, 3, 0))
            {
                new Mask { Radius = Look.Radius - 3 },
                // Below the mask's own node, as a mask rounds only what lies under it.
                new Node("Image") { new Image { Covers = true, RaycastTarget = false }.As(out var picture) },
                new Node("Shade", Place.BottomBand(90))
                {
                    Ui.Icon(Shape.Rectangle with { Fill = Paint.Vertical(Color.Clear, Look.PanelBottom) }),
                },
            },
            ShopUi
                .Ribbon("TagPanel", Place.TopLeft(0, 44).At(Look.Gap, -Look.Gap), Look.Opponent, out var tag)
                .As(out var tagPanel),
            Ui.CloseButton(out var close).Hidden(),
            new Node("CloseButtonSpacer", Place.TopRight(60, 60), active: false).As(out var spacer),
            new Node("Texts", Place.Fill(Look.Gap, PictureHeight + 6, Look.Gap, 250))
            {
                new Column(6),
                new Node("Title", Place.TopBand(48)) { Ui.Heading().As(out var title) },
                new Node("DescriptionText", Place.TopBand(66)) { Ui.Caption().As(out var description) },
            },
            new Node("RewardList", Place.BottomBand(110).At(0, 150).Shrink(Look.Gap, 0, Look.Gap, 0))
            {
                new TileRows(ShopOfferPanelLarge.RewardSize, Look.SmallGap) { LeastSide = Widgets.LeastRewardSide }.As(
                    out var rewardRow
                ),
                new GenericList().As(out var rewards),
            },
            new Node("ExpirePanel", Place.BottomBand(34).At(0, 112))
            {
                new Row(8, Align.Center),
                new Node("Clock", Place.Sized(26, 26)) { Ui.Icon("Icons/Clock", Look.TextSecondary) },
                ShopUi.KeyedText("Ends", Place.Sized(0, 34), Ui.Caption(), "Homescreen.Shop.Offers.EndsIn"),
                new Node("ExpireInTextValue", Place.Sized(0, 34)) { Ui.Strong().As(out var expire) },
            }.As(out var expirePanel),
            Widgets.ResourceButton(
                "BuyButton",
                Place.BottomBand(Look.ButtonHeight).At(0, Look.Gap).Shrink(Look.Gap, 0, Look.Gap, 0),
                ButtonStyle.Primary,
                out var buy
            ),
        };
        // The component goes out through the parameter as well as onto the node, so a caller can
        // set it up without searching the tree; the shop screen's template drops it. The close
        // button and its spacer are both off at this point and are handed over so that they can be
        // switched on.
        panel = node.Add(
            new ShopOfferPanelLarge
            {
                Title = title,
                BackgroundImage = picture,
                DescriptionText = description,
                BuyButton = buy,
                TagPanel = tagPanel,
                TagText = tag,
                CloseButton = close,
                CloseButtonSpacer = spacer,
                ExpirePanel = expirePanel,
                ExpireInTextValue = expire,
                RewardList = rewards,
                RewardListLayout = rewardRow,
            }
        );
        return node;
    }

    /// <summary>
    /// Builds a kit's card with its picture, fragment count, price and button. Nothing in it
    /// belongs to a certain kit until KitListItem is filled.
    /// </summary>
    public static Node Kit()
    {
        // The title gives up 90 on the right for the info button, which reaches from 18 to 82 in
        // from that edge and so leaves 8 between them. The picture covers 92 to 422 from the top,
        // and the description begins at 440 (760 - 236 - 84). Fragments and hard currency sit in
        // separate wells so that the price can be hidden without the fragment count.
        var node = new Node("KitListItem", Place.Sized(560, 760))
        {
            new Image(Ui.Card(Color.White)),
            new ThemeElement(Theme.Generic_Theme),
            new Node("Title", Place.TopBand(60).At(0, -Look.Gap).Shrink(Look.Gap, 0, 90, 0))
            {
                Ui.Heading().As(out var title),
            },
            Ui.IconButton("InfoButton", Place.TopRight(64, 64).At(-18, -18), "Icons/Info", out var info),
            Ui.Halo(Place.Top(460, 380).At(0, -70), Look.Player.WithAlpha(0.35f))
                .With(new ThemeElement(Theme.Generic_Theme) { KeepAlpha = true }),
            new Node("HeaderImage", Place.Top(440, 330).At(0, -92)) { Ui.Icon(null).As(out var header) },
            new Node("DescriptionText", Place.BottomBand(84).At(0, 236).Shrink(Look.Gap + 8, 0, Look.Gap + 8, 0))
            {
                Ui.Caption(align: Align.Center).As(out var description),
            },
            new Node("Progress", Place.BottomBand(56).At(0, 164).Shrink(Look.Gap, 0, Look.Gap, 0))
            {
                new Row(Look.SmallGap, Align.Center),
                new Node("Fragments", Place.Sized(0, 56))
                {
                    Ui.Well(28),
                    new Row(8, Align.Center) { Padding = new Padding(12, 0, 18, 0) },
                    new Node("FragmentImage", Place.Sized(44, 44)) { Ui.Icon(null).As(out var fragment) },
                    new Node("FragmentText") { Ui.Strong().As(out var fragments) },
                },
                new Node("HardCurrencyPanel", Place.Sized(0, 56))
                {
                    Ui.Well(28),
                    new Row(8, Align.Center) { Padding = new Padding(12, 0, 18, 0) },
                    new Node("Or") { Ui.Caption().As(out var or) },
                    new Node("HardCurrencyImage", Place.Sized(40, 40)) { Ui.Icon(null).As(out var currency) },
                    new Node("HardCurrencyPrice") { Ui.Strong().As(out var price) },
                }.As(out var pricePanel),
            },
            Widgets
                .ResourceButton(
                    "GetButton",
                    Place.BottomBand(Look.ButtonHeight).At(0, Look.Gap + 36).Shrink(Look.Gap, 0, Look.Gap, 0),
                    ButtonStyle.Primary,
                    out var get
                )
                .With(Widgets.Notification(out var badge)),
        };
        // Read at once instead of through a key, so Kit must not be called before the texts are
        // loaded: the label would keep whatever Ui.Text returned then.
        or.Text = Ui.Text("Homescreen.Shop.Kits.Or");
        // The notification's node and its text come from the same badge, so hiding the node hides
        // the count with it.
        node.Add(
            new KitListItem
            {
                Title = title,
                HeaderImage = header,
                DescriptionText = description,
                FragmentImage = fragment,
                FragmentText = fragments,
                HardCurrencyPanel = pricePanel,
                HardCurrencyImage = currency,
                HardCurrencyPrice = price,
                NotificationIcon = badge.Node,
                NotificationText = badge.Text,
                InfoButton = info,
                GetButton = get,
            }
        );
        return node;
    }

    /// <summary>
    /// A supply slot. Two rows of them fit below the restock bar on a screen as wide as 16:9 or wider, so that the six
    /// slots of a shop show whole; at 21:9 the six stand in one row.
    /// </summary>
    public static Node Supply()
    {
        // From the top, the title covers 14 to 54, the item 60 to 210 and the buy button 236 to
        // 300 of the 320. The plain image and the gear view share the item's square, and the gear
        // starts hidden; UpdateInfo shows the one that suits the item. The quantity has no width
        // of its own: the fitter sizes the capsule to the text plus 10 on each side, so a text 46
        // wide gives 66. The sold-out panel comes last so that it lies over the rest, and it stays
        // off until UpdateInfo finds the slot bought.
        var node = new Node("ShopSupplyListItem", Place.Sized(SupplyWidth, SupplyHeight))
        {
            Ui.Panel(),
            new Node("Title", Place.TopBand(40).At(0, -14).Shrink(Look.Gap, 0, Look.Gap, 0))
            {
                Ui.Strong(align: Align.Center).As(out var title),
            },
            new Node("Item", Place.Top(150, 150).At(0, -60))
            {
                Ui.Well(),
                new Node("ConsumableImage", Place.Fill(16)) { Ui.Icon(null).As(out var picture) },
                Widgets.Gear("GearCollectable", Place.Fill(), out var gear).Hidden(),
                // The amount sits in the picture's corner, as on every other tile of an item.
                new Node("Quantity", Place.BottomRight(0, 38).Inset(6, 6))
                {
                    Ui.Icon(Shape.Capsule, Look.GroundDeep.WithAlpha(0.85f)),
                    new Row(0, Align.Center) { Padding = new Padding(10, 0) },
                    new SizeFitter(Axes.Horizontal),
                    new Node("Text", Place.Sized(0, 38)) { Ui.Strong(align: Align.Center).As(out var quantity) },
                },
                Widgets.Notification(out var doctors),
            },
            Widgets.ResourceButton(
                "BuyButton",
                Place.BottomBand(64).At(0, 20).Shrink(Look.Gap + 10, 0, Look.Gap + 10, 0),
                ButtonStyle.Action,
                out var buy
            ),
            new Node("PanelItemBought", active: false)
            {
                new Image(Shape.Rounded(Look.Radius) with { Fill = Look.GroundDeep.WithAlpha(0.72f) }),
                new Node("Stamp", Place.Center(250, 64).At(0, -40))
                {
                    Ui.Icon(Ui.Gloss(Shape.Capsule, Look.Good)),
                    new Row(10, Align.Center),
                    new Node("Check", Place.Sized(30, 30)) { Ui.Icon("Icons/Check", Look.Ink) },
                    new Node("Text")
                    {
                        Ui.Line(
                            Ui.Text("Homescreen.Shop.Supplies.SoldOut").ToUpperInvariant(),
                            Look.CaptionSize,
                            FontWeight.Bold,
                            Align.Center,
                            Look.Ink
                        ),
                    },
                },
            }.As(out var bought),
        };
        // These are the parts UpdateInfo writes to, so it has to run before the slot shows
        // anything useful. The buy button has no handler yet.
        node.Add(
            new ShopSupplyListItem
            {
                Title = title,
                GearCollectable = gear,
                ConsumableImage = picture,
                QuantityText = quantity,
                BuyButton = buy,
                PanelItemBought = bought,
                PanelNotification = doctors.Node,
                NotificationCount = doctors.Text,
            }
        );
        return node;
    }
}
