/*
 * Builds the node tree of the shop screen, then adds a ShopScreen component that refers to its
 * parts. Build makes the tabs, restock bar, list and empty state in one nested expression, whose
 * out variables feed the component's initializer. List entries and popups are not made here: the
 * component gets delegates that make them later. The header, the bar and ListPlace work from the
 * same height, so the list stays clear of what lies above it.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class ShopScreenBuilder
{
    /// <summary>Room for the home frame's top bar.</summary>
    public const float TopBarRoom = 132;

    /// <summary>
    /// Shared by Tabs and Tab: a tab is 6 narrower than this, which leaves room for the gap to its
    /// neighbour.
    /// </summary>
    private const float TabWidth = 210;
    /// <summary>
    /// Height of the header and also of the restock bar, so a change here moves the list through
    /// ListPlace as well.
    /// </summary>
    private const float TabsHeight = 80;

    public static Node Build()
    {
        // The out variables get their values while this expression runs, so it must come before
        // the component below. The kit badge has a label of its own; it is added after Tab has
        // called Keyed, so the key can only land on the tab's label.
        var root = new Node("ShopScreen", Place.Fill())
        {
            new Node("Body", Place.Fill(Look.Margin, TopBarRoom, Look.Margin, Look.Margin))
            {
                new Node("Header", Place.TopBand(TabsHeight))
                {
                    new Row(Look.Gap),
                    Tabs(
                        "Categories",
                        Tab("OffersButton", "Homescreen.Shop.Offers", "Icons/Tag", out var offers),
                        Tab("KitsButton", "Homescreen.Shop.Kits", "Icons/Kit", out var kits)
                            .With(Widgets.Notification(out var kitBadge, side: 38)),
                        Tab("SuppliesButton", "Homescreen.Shop.Supplies", "Icons/Supplies", out var supplies)
                    ),
                    new Node("Middle") { new LayoutElement { FlexibleWidth = 1 } },
                    Tabs(
                        "Shops",
                        Tab("NavMainButton", "Homescreen.Shop.Main", "Icons/Shop", out var main),
                        Tab("NavBlitzButton", "Homescreen.Shop.Blitz", "Icons/Lock", out var blitz),
                        Tab("NavArenaButton", "Homescreen.Shop.Arena", "Icons/Lock", out var arena)
                    ),
                },
                RefreshBar(out var refreshPanel, out var refreshTimer, out var refreshNow),
                Ui.ScrollList(
                        "ListOfItem",
                        ListPlace(withRefreshBar: false),
                        new Grid(ShopTemplates.SupplyWidth, ShopTemplates.SupplyHeight, Look.Gap).As(out var grid),
                        out var list
                    )
                    .As(out var listNode),
                Ui.EmptyState("EmptyPanel", "Icons/Shop", "", out var emptyText).Hidden().As(out var empty),
            },
        };
        grid.Spacing = new Vector2(Look.Gap, Look.Gap);
        grid.Padding = new Padding(0, 8, 0, Look.Gap);
        // Offer has an out parameter and so needs a lambda, while the other builders are passed as
        // methods. None of them runs here.
        root.Add(
            new ShopScreen
            {
                ScreenName = ScreenName.Shop,
                OffersButton = offers,
                KitsButton = kits,
                SuppliesButton = supplies,
                NavMainButton = main,
                NavBlitzButton = blitz,
                NavArenaButton = arena,
                OfferPanelLarge = () => ShopTemplates.Offer(out _),
                KitListItemTemplate = ShopTemplates.Kit,
                KitInfoPanelTemplate = KitInfoPanelBuilder.Build,
                SupplyListItemTemplate = ShopTemplates.Supply,
                EnergyRefillPanel = SpendingPopupsBuilder.EnergyRefill,
                SpendConfirmPanel = SpendingPopupsBuilder.SpendConfirm,
                ListOfItem = list,
                ListLayout = grid,
                ListScroll = listNode.Require<ScrollView>(),
                EmptyPanel = empty,
                EmptyText = emptyText,
                SupplyRefreshPanel = refreshPanel,
                SupplyRefreshNowButton = refreshNow,
                SupplyRefreshTimerText = refreshTimer,
                KitNotification = kitBadge,
            }
        );
        return root;
    }

    /// <summary>
    /// Three tabs give 3 * 210 + 12 = 642. They take up 636 of it: three widths of 204, two gaps of
    /// 6, and 6 of padding at each end.
    /// </summary>
    private static Node Tabs(string name, params Node[] tabs) =>
        new(name, Place.Sized(tabs.Length * TabWidth + 12, TabsHeight))
        {
            Ui.Well(Look.SmallRadius + 4),
            new Row(6) { Padding = 6 },
            tabs,
        };

    /// <summary>
    /// The button starts with an empty text and Keyed ties the key to its label; Keyed throws if it
    /// finds no label.
    /// </summary>
    private static Node Tab(string name, string key, Sprite glyph, out GenericButton button) =>
        Ui.Button(name, Place.Sized(TabWidth - 6, TabsHeight - 12), ButtonStyle.Tab, out button, "", glyph)
            .Keyed(key, upper: true);

    /// <summary>Where the page's list lies: below the tabs, and on the supplies page below the restock bar too.</summary>
    public static Place ListPlace(bool withRefreshBar) =>
        Place.Fill(0, TabsHeight + Look.Gap + (withRefreshBar ? TabsHeight + Look.SmallGap : 0), 0, 0);

    /// <summary>
    /// The bar starts inactive, which is why Build calls ListPlace with false. It begins 80 +
    /// Look.Gap below the top and is 80 high, so it ends at 160 + Look.Gap; ListPlace(true) starts
    /// the list Look.SmallGap below that.
    /// </summary>
    private static Node RefreshBar(out Node panel, out Label timer, out ResourceButton button) =>
        new Node("SupplyRefreshPanel", Place.TopRight(640, TabsHeight).At(0, -(TabsHeight + Look.Gap)), active: false)
        {
            Ui.Panel(Look.SmallRadius + 4),
            new Row(Look.SmallGap, Align.Center) { Padding = new Padding(Look.Gap, 8) },
            new Node("Clock", Place.Sized(34, 34)) { Ui.Icon("Icons/Clock", Look.TextSecondary) },
            new Node("Texts", Place.Sized(250, 60))
            {
                new Column(0, Align.Left),
                ShopUi.KeyedText("Label", Place.TopBand(28), Ui.Overline(), "Homescreen.Shop.Supplies.NextRefresh"),
                new Node("SupplyRefreshTimerText", Place.TopBand(32)) { Ui.Strong().As(out timer) },
            },
            Widgets
                .ResourceButton("SupplyRefreshNowButton", Place.Sized(280, 60), ButtonStyle.Action, out button, "")
                .Keyed("Homescreen.Shop.Supplies.RefreshNow", upper: true),
        }.As(out panel);
}
