/*
 * Builds the whole inbox screen: the two filter tabs, the scrolling list, the empty notice and the
 * message window beside them in the tree. The InboxScreen component receives these parts and
 * drives them, and the list gets Row as the template for its rows. Each row carries an
 * InboxListItem, through which RefreshList fills it and OnMessageClicked finds its message.
 */
namespace zudeviduduvoze.morvex.meta;

/// <summary>The inbox: two filters over a list of messages, and the window that shows one in full.</summary>
public static class InboxScreenBuilder
{
    /// <summary>
    /// Each tab is 6 narrower than this. Two of 234, the gap of 6 and the padding of 6 at both ends
    /// take 486 of the 492 units that the filter strip is wide.
    /// </summary>
    private const float TabWidth = 240;
    private const float TabsHeight = 80;
    /// <summary>
    /// Leaves 22 units above and below the 88 unit emblem, the same inset as the unread bar, so
    /// both are equally tall. The texts need 44 + 6 + 34 = 84 of the 132 - 2 * 20 = 92 units they
    /// get.
    /// </summary>
    private const float RowHeight = 132;

    public static Node Build()
    {
        var root = new Node("InboxScreen", Place.Fill())
        {
            new Node("Body", Place.Fill(Look.Margin + 16, ShopScreenBuilder.TopBarRoom, Look.Margin + 16, Look.Margin))
            {
                new Node("Header", Place.TopBand(TabsHeight))
                {
                    new Node("Filters", Place.Sized(2 * TabWidth + 12, TabsHeight))
                    {
                        Ui.Well(Look.SmallRadius + 4),
                        new Row(6) { Padding = 6 },
                        Tab("UnreadButton", "Homescreen.Inbox.Unread", "Icons/Mail", out var unread),
                        Tab("ReadButton", "Homescreen.Inbox.Read", "Icons/MailOpen", out var read),
                    },
                },
                Ui.ScrollList(
                    "InboxItemListContainer",
                    Place.Fill(0, TabsHeight + Look.Gap, 0, 0),
                    new Column(Look.SmallGap) { Padding = new Padding(4, 4, 4, 4) },
                    out var list
                ),
                Ui.EmptyState("EmptyState", "Icons/MailOpen", "", out var emptyText).Hidden().As(out var empty),
            },
            InboxMessageWindowBuilder.Build(out var window),
        };
        // The badge sits on the unread filter, above the well's clipping.
        var badge = Widgets.Notification(out var notification, "UnreadMessages");
        unread.Node.Add(badge);
        // Has to be set before the screen first appears, because Appear fills the list at once.
        list.ListItemTemplate = Row;
        // Joins the root after the tree is complete, since its required members come from the out
        // variables filled while building it.
        root.Add(
            new InboxScreen
            {
                ScreenName = ScreenName.Inbox,
                InboxMessageWindow = window,
                UnreadButton = unread,
                ReadButton = read,
                InboxItemListContainer = list,
                UnreadMessages = notification,
                EmptyState = empty,
                EmptyText = emptyText,
            }
        );
        return root;
    }

    /// <summary>
    /// The button is created with an empty caption and gets its words from the key, in capitals.
    /// Its height, 80 - 12 = 68, leaves the row's padding of 6 above and below.
    /// </summary>
    private static Node Tab(string name, string key, Sprite glyph, out GenericButton button) =>
        Ui.Button(name, Place.Sized(TabWidth - 6, TabsHeight - 12), ButtonStyle.Tab, out button, "", glyph)
            .Keyed(key, upper: true);

    /// <summary>
    /// The read and unread marks occupy the same spot, and SetMessage activates exactly one of
    /// them. The texts begin past the emblem, at its offset of Look.Gap + 8 plus its width of 88
    /// and one more gap, so a new emblem size must be changed there as well.
    /// </summary>
    private static Node Row()
    {
        var node = new Node("InboxListItem", Place.TopBand(RowHeight))
        {
            Ui.Panel(),
            new GenericButton(),
            new Node("UnreadMark", Place.Fill())
            {
                new Node("Bar", Place.LeftBand(6).Shrink(0, 22, 0, 22)) { Ui.Icon(Shape.Capsule, Look.Player) },
                Ui.Emblem("Icon", Place.Left(88, 88).At(Look.Gap + 8, 0), "Icons/Mail", Look.Player),
            }.As(out var unreadMark),
            Ui.Emblem("ReadMark", Place.Left(88, 88).At(Look.Gap + 8, 0), "Icons/MailOpen", Theme.HCP_PanelIconColor)
                .As(out var readMark),
            new Node("Texts", Place.Fill(Look.Gap + 8 + 88 + Look.Gap, 20, 330, 20))
            {
                new Column(6, Align.Left),
                new Node("Title", Place.TopBand(44)) { Ui.Heading().As(out var title) },
                new Node("Message", Place.TopBand(34)) { Ui.Caption().As(out var message) },
            },
            new Node("RewardMark", Place.Right(64, 64).At(-(Look.Gap + 190), 0))
            {
                // The gift stands 20 units left of the date, which is 170 wide, and reaches
                // Look.Gap + 190 + 64 in from the right edge. The right inset of the texts, 330,
                // has to cover that, or long subjects would run under it.
                Ui.Icon("Icons/Gift", Look.Gold),
            }.As(out var rewardMark),
            new Node("DateText", Place.Right(170, 40).At(-Look.Gap, 0))
            {
                Ui.Caption(align: Align.Right).As(out var date),
            },
        };
        (title.Wrap, title.Ellipsis, message.Wrap, message.Ellipsis) = (false, true, false, true);
        (title.MinFontSize, message.MinFontSize) = (null, null);
        // RefreshList asks the list for this component on each row it adds, so a row without it
        // could not be filled.
        node.Add(
            new InboxListItem
            {
                Title = title,
                Message = message,
                DateText = date,
                RewardMark = rewardMark,
                UnreadMark = unreadMark,
                ReadMark = readMark,
            }
        );
        return node;
    }
}
