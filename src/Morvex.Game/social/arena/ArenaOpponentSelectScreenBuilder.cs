/*
 * Builds the opponent selection screen as a tree of nodes, inactive at first: a header with rank
 * and power, a refresh button, a column of opponent rows, and an empty-state panel that takes the
 * same place as the rows. OpponentRow adds each row's component to a list that Build gives to the
 * screen, and Member is the template for the icons in a row's squad list. The out variables carry
 * labels, images and buttons from the tree to the components that fill them.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class ArenaOpponentSelectScreenBuilder
{
    /// <summary>As many rows as the back office offers opponents.</summary>
    private const int RowCount = 3;
    /// <summary>
    /// The rows and the empty-state panel start one gap below this height, and the refresh button
    /// is set down by half of what its own height leaves free here, which centres it in the header.
    /// </summary>
    private const float HeaderHeight = 120;
    /// <summary>
    /// The bands inside a row have fixed heights, so check them in OpponentRow before lowering
    /// this.
    /// </summary>
    private const float RowHeight = 240;

    // A squad member's name, such as "Roberta Sludge", keeps to one line at the smallest size of text on a 4:3 screen;
    // five members still leave room before the row's button.
    private const float IconWidth = 186;

    public static Node Build()
    {
        // OpponentRow fills this list while the rows are made, and the screen receives the same
        // list, in the order of the row numbers.
        List<ArenaOpponentListItem> rows = [];
        var root = new Node("ArenaOpponentSelectScreen", Place.Fill(), active: false)
        {
            new Node("Body", HomeLayout.Body())
            {
                new Node("Header", Place.TopBand(HeaderHeight))
                {
                    Ui.Panel(),
                    new Row(Look.Gap * 2, Align.Left) { Padding = new Padding(Look.Gap + 8, 0) },
                    Stat("Rank", "Homescreen.ArenaOpponentSelect.Rank", Look.Gold, out var rank),
                    Stat("Power", "Homescreen.SquadSelector.TeamPower", Look.Player, out var power),
                },
                Widgets.ResourceButton(
                    "StartButton",
                    Place.TopRight(300, Look.ButtonHeight).At(-Look.Gap, -(HeaderHeight - Look.ButtonHeight) / 2),
                    ButtonStyle.Normal,
                    out var refresh
                ),
                new Node("ArenaOpponentListItemList", Place.Fill(0, HeaderHeight + Look.Gap, 0, 0))
                {
                    new Column(Look.Gap, Align.Top),
                    Enumerable.Range(1, RowCount).Select(number => OpponentRow(number, rows)),
                },
                new Node("NoOpponentPanel", Place.Fill(0, HeaderHeight + Look.Gap, 0, 0), active: false)
                {
                    Ui.Panel(),
                    Ui.EmptyState("Empty", "Icons/Search", Ui.Text("Homescreen.ArenaOpponentSelect.NoOpponent"), out _),
                }.As(out var none),
            },
        };
        // The component comes last because its required properties take the labels, button and
        // panel that the tree above has declared.
        return root.With(
            new ArenaOpponentSelectScreen
            {
                ScreenName = ScreenName.ArenaOpponentSelect,
                StartButton = refresh,
                RankText = rank,
                PowerText = power,
                ArenaOpponentListItemList = rows,
                NoOpponentPanel = none,
            }
        );
    }

    /// <summary>
    /// Of the 90 units of height the overline takes the top 30 and the value the bottom 56, leaving
    /// 4 between them. The value is empty until the screen appears and sets it.
    /// </summary>
    private static Node Stat(string name, string overline, Color color, out Label value) =>
        new Node(name, Place.Sized(320, 90))
        {
            new Node("Overline", Place.TopBand(30)) { Ui.Overline(Ui.Text(overline)) },
            new Node("Value", Place.BottomBand(56)) { Ui.Title("", Align.Left, color).As(out value) },
        };

    /// <summary>
    /// Makes one row, hidden until a loaded list has an opponent for it. Down the left side the
    /// overline takes 0 to 30, the rank 30 to 90 and the name 96 to 140, with the power in the
    /// bottom 40.
    /// </summary>
    private static Node OpponentRow(int number, List<ArenaOpponentListItem> rows)
    {
        // The squad list starts at 460, clear of the identity band's 420, and stops 400 short of
        // the right edge, which leaves room for the button's 340 and its margin.
        var node = new Node($"ArenaOpponentListItem{number}", Place.TopBand(RowHeight), active: false)
        {
            new Image(Ui.Card(Look.Opponent)),
            new Node("Identity", Place.LeftBand(420).Shrink(Look.Gap + 8, Look.Gap, 0, Look.Gap))
            {
                new Node("RankOverline", Place.TopBand(30))
                {
                    Ui.Overline(Ui.Text("Homescreen.ArenaOpponentSelect.Rank")),
                },
                new Node("CurrentRank", Place.TopBand(60).At(0, -30))
                {
                    Ui.Title("", Align.Left, Look.Gold).As(out var currentRank),
                },
                new Node("Title", Place.TopBand(44).At(0, -96)) { Ui.Heading().As(out var title) },
                new Node("PowerRow", Place.BottomBand(40))
                {
                    new Row(10, Align.Left),
                    new Node("Icon", Place.Sized(30, 30)) { Ui.Icon("Icons/Power", Look.Gold) },
                    new Node("TeamPower", Place.Sized(0, 40))
                    {
                        Ui.Strong("", Align.Left, Look.Gold).As(out var teamPower),
                    },
                },
            },
            new Node("SquadList", Place.Fill(460, 12, 400, 12))
            {
                new Row(Look.SmallGap, Align.Left),
                new GenericList { ListItemTemplate = Member }.As(out var squad),
            },
            Widgets.ResourceButton(
                "Button",
                Place.Right(340, Look.ButtonHeight + 8).At(-Look.Gap - 8, 0),
                ButtonStyle.Primary,
                out var button
            ),
        };
        // Add hands back the component it attached, so the node and the list share one instance.
        rows.Add(
            node.Add(
                new ArenaOpponentListItem
                {
                    Title = title,
                    CurrentRank = currentRank,
                    Button = button,
                    SquadList = squad,
                    TeamPower = teamPower,
                }
            )
        );
        return node;
    }

    /// <summary>
    /// Each call makes a new icon with its own labels and picture. The row asks its list for a
    /// SocialSquadMemberInfoIcon, so the template has to carry that component.
    /// </summary>
    private static Node Member()
    {
        var node = new Node("SocialSquadMemberInfoIcon", Place.CenterBand(IconWidth))
        {
            new Node("Portrait", Place.Top(130, 134).At(0, -6))
            {
                // The picture is inset by 4 so that the circle's edge stays visible around it.
                // That leaves 122 by 126 of the 130 by 134, and the mask's radius of 64 is more
                // than half of either side, so no straight edge remains.
                Ui.Icon(Shape.Circle with { Fill = Look.PanelBottom, Edge = Look.PanelEdge }),
                new Node("DoctorImage", Place.Fill(4))
                {
                    new Mask { Radius = 64 },
                    new Image { Covers = true, RaycastTarget = false }.As(out var picture),
                },
            },
            new Node("PowerText", Place.Bottom(110, 30).At(0, 44))
            {
                Ui.Well(15),
                Ui.Caption("", Align.Center, Look.Gold).As(out var power),
            },
            new Node("DoctorName", Place.BottomBand(36)) { Ui.Caption("", Align.Center).As(out var name) },
        };
        return node.With(
            new SocialSquadMemberInfoIcon
            {
                DoctorImage = picture,
                PowerText = power,
                DoctorName = name,
            }
        );
    }
}
