/*
 * Builds the node tree of the find screen and the template of its cards. Build lays out a header
 * for the item, a sideways list below it and a hidden message for when no source is found, then
 * attaches a FindScreen that holds the parts captured on the way. The list calls Row for its
 * entries, and Row attaches a FindScreenListItem in the same manner. A card carries the panels of
 * all kinds of source at once, several of them in the same place, and relies on FindScreenListItem
 * to show only those that suit its source.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class FindScreenBuilder
{
    /// <summary>
    /// Used twice: as the height of the header band and, with one gap added, as the top inset of
    /// the list, so changing it moves both together.
    /// </summary>
    private const float HeaderHeight = 150;
    /// <summary>
    /// The reward grid depends on this width. Less 16 at each side, 428 is left, and five tiles of
    /// 80 with four gaps of 6 take 424, so a narrower card would no longer hold five columns.
    /// </summary>
    private const float RowWidth = 460;

    public static Node Build()
    {
        var root = new Node("FindScreen", Place.Fill())
        {
            new Node("Body", Place.Fill(Look.Margin, ShopScreenBuilder.TopBarRoom, Look.Margin, Look.Margin))
            {
                // ItemHeld starts without text; FindScreen.ShowHeld writes it, and writes it again
                // whenever the balance of the item changes while the screen is shown.
                new Node("Header", Place.TopBand(HeaderHeight))
                {
                    Ui.Panel(),
                    new Row(Look.Gap, Align.Left) { Padding = new Padding(Look.Gap, 0) },
                    new Node("ItemImage", Place.Sized(110, 110)) { Ui.Icon(null).As(out var picture) },
                    new Node("Texts", Place.Sized(900, 110))
                    {
                        new Column(4, Align.Left),
                        ShopUi.KeyedText("Overline", Place.TopBand(28), Ui.Overline(), "Homescreen.Find.Overline"),
                        new Node("ItemName", Place.TopBand(54)) { Ui.Title().As(out var name) },
                        new Node("ItemHeld", Place.TopBand(30)) { Ui.Caption().As(out var held) },
                    },
                },
                Ui.ScrollList(
                        "FindList",
                        Place.Fill(0, HeaderHeight + Look.Gap, 0, 0),
                        new Row(Look.Gap) { Padding = new Padding(0, 0, 0, 0) },
                        out var list,
                        Axes.Horizontal
                    )
                    .As(out var listNode),
                Ui.EmptyState("CannotFindText", "Icons/Search", "", out var cannot).Hidden().As(out var empty),
            },
        };
        // FindCurrentItem asks the list for FindScreenListItem entries, so the node that Row
        // returns must carry that component.
        list.ListItemTemplate = Row;
        // Added last, because its required properties take the labels, image and nodes that the
        // tree above hands out as it is built.
        root.Add(
            new FindScreen
            {
                ScreenName = ScreenName.Find,
                FindList = list,
                FindScrollView = listNode.Require<ScrollView>(),
                CannotFindText = empty,
                CannotFindLabel = cannot,
                ItemImage = picture,
                ItemName = name,
                ItemHeld = held,
            }
        );
        return root;
    }

    /// <summary>
    /// Builds one card with its optional panels hidden or empty. It sets no source, texts or click
    /// handlers; FindScreenListItem.UpdateInfo does that for each entry.
    /// </summary>
    private static Node Row()
    {
        // The play and navigate footers fill the same rectangle, and the rewards, supply tile and
        // kit panel share the room above it, so showing two of a group would draw one over the
        // other. The text column is 130 high: a mission's title, subtitle and medals take 44 + 32
        // + 40 and two gaps of 4, 124 in all, which leaves no room for the timer line as well.
        var node = new Node("FindScreenListItem", Place.LeftBand(RowWidth))
        {
            Ui.Panel(),
            new Node("BackImage", Place.TopBand(250).Shrink(3, 3, 3, 0))
            {
                new Mask { Radius = Look.Radius - 3 },
                new Image { Covers = true, RaycastTarget = false }.As(out var back),
            },
            new Node("LockedIcon", Place.TopBand(250).Shrink(3, 3, 3, 0), active: false)
            {
                new Image(Shape.Rounded(Look.Radius - 3) with { Fill = Look.GroundDeep.WithAlpha(0.7f) })
                {
                    // Keeps the dark cover, which lies over the whole picture, from catching
                    // pointer input.
                    RaycastTarget = false,
                },
                Ui.Emblem("Lock", Place.Center(120, 120), "Icons/Lock", Theme.HCP_PanelIconColor),
            }.As(out var locked),
            new Node("Texts", Place.TopBand(130).At(0, -262).Shrink(Look.Gap, 0, Look.Gap, 0))
            {
                new Column(4, Align.Left),
                new Node("TitleText", Place.TopBand(44)) { Ui.Heading().As(out var title) },
                new Node("SubTitle", Place.TopBand(32)) { Ui.Overline().As(out var subtitle) },
                new Node("TimerText", Place.TopBand(32)) { Ui.Caption(color: Look.Player).As(out var timer) },
                // A mission's medals, on a line of their own below its campaign's name, which can fill the card.
                new Node("ScorePanel", Place.TopBand(40), active: false)
                {
                    new Row(4, Align.Left),
                    Star(out var star1),
                    Star(out var star2),
                    Star(out var star3),
                }.As(out var score),
            },
            // Two rows of rewards; a mission that gives more shows its first ten, the one looked for leading.
            new Node("RewardPanel", Place.BottomBand(172).At(0, 116).Shrink(16, 0, 16, 0))
            {
                new Mask(),
                new Grid(80, 80, 6) { Columns = 5, Align = Align.TopLeft },
                new GenericList().As(out var rewards),
            }.As(out var rewardPanel),
            Widgets.Reward(Place.Bottom(140, 140).At(0, 130), out var supply).Hidden(),
            new Node("KitPanel", Place.Bottom(0, 64).At(0, 150), active: false)
            {
                Ui.Well(32),
                new Row(10, Align.Center) { Padding = new Padding(14, 0, 22, 0) },
                new SizeFitter(Axes.Horizontal),
                new Node("KitFragmentImage", Place.Sized(48, 48)) { Ui.Icon(null).As(out var fragment) },
                new Node("KitFragmentText") { Ui.Strong().As(out var fragmentText) },
            }.As(out var kitPanel),
            new Node("PlayFooter", Place.BottomBand(Look.ButtonHeight).At(0, Look.Gap).Shrink(Look.Gap, 0, Look.Gap, 0))
            {
                new Row(Look.SmallGap),
                Widgets
                    .ResourceButton(
                        "PlayButton",
                        Place.Fill(),
                        ButtonStyle.Primary,
                        out var play,
                        Ui.Text("Homescreen.FindScreenListItem.Play").ToUpperInvariant()
                    )
                    .With(new LayoutElement { FlexibleWidth = 1.6f }),
                Widgets
                    .ResourceButton(
                        "AutoWinButton",
                        Place.Fill(),
                        ButtonStyle.Action,
                        out var autoWin,
                        Ui.Text("Homescreen.FindScreenListItem.AutoWin").ToUpperInvariant()
                    )
                    .With(new LayoutElement { FlexibleWidth = 1 }),
            }.As(out var playFooter),
            new Node(
                "NavigateFooter",
                Place.BottomBand(Look.ButtonHeight).At(0, Look.Gap).Shrink(Look.Gap, 0, Look.Gap, 0)
            )
            {
                Widgets.ResourceButton("NavigateButton", Place.Fill(), ButtonStyle.Action, out var navigate, ""),
            }.As(out var navigateFooter),
        };
        // The stars are passed from left to right, because DisplayMission lights them by their
        // index.
        node.Add(
            new FindScreenListItem
            {
                TitleText = title,
                SubTitleText = subtitle,
                TimerText = timer,
                BackImage = back,
                LockedIcon = locked,
                PlayFooter = playFooter,
                NavigateFooter = navigateFooter,
                NavigateButton = navigate,
                PlayButton = play,
                AutoWinButton = autoWin,
                RewardPanel = rewardPanel,
                RewardListContent = rewards,
                ScorePanel = [star1, star2, star3],
                ScoreRow = score,
                SupplieRewardListItem = supply,
                KitPanel = kitPanel,
                KitFragmentImage = fragment,
                KitFragmentText = fragmentText,
            }
        );
        return node;
    }

    /// <summary>
    /// Each medal is a node of its own, so that it can be switched on or off without the others.
    /// </summary>
    private static Node Star(out Node star) =>
        new Node("Star", Place.Sized(40, 40)) { Ui.Icon("Sprites/Theme/Medal") }.As(out star);
}
