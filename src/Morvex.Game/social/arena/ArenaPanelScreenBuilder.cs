/*
 * Builds the node trees of two screens that share one layout, a header of three figures above a
 * scrolling list, and attaches the screen object that drives each. Ranking and Rewards differ only
 * in the two callbacks they hand to Screen: one makes a row, the other constructs the screen from
 * the finished labels and list. Screen builds the nodes first, gathers those parts through out
 * variables, and then calls the constructor callback. Rows are not built here; the list keeps the
 * row callback as its template for when the screen adds items on appearing.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The board and the payout table: a header with the player's standing over a scrolling list of rows.</summary>
public static class ArenaPanelScreenBuilder
{
    private const float HeaderHeight = 120;
    private const float RowHeight = 96;

    public static Node Ranking() =>
        Screen(
            "ArenaRankScreen",
            RankRow,
            (name, rank, power, list) =>
                new ArenaRankScreen
                {
                    ScreenName = ScreenName.ArenaRanking,
                    ArenaRewardPanelUserName = name,
                    ArenaRewardPanelUserRank = rank,
                    ArenaRewardPanelUserPower = power,
                    ArenaRewardPanelContainer = list,
                }
        );

    public static Node Rewards() =>
        Screen(
            "ArenaRewardScreen",
            RewardRow,
            (name, rank, power, list) =>
                new ArenaRewardScreen
                {
                    ScreenName = ScreenName.ArenaReward,
                    ArenaRewardPanelUserName = name,
                    ArenaRewardPanelUserRank = rank,
                    ArenaRewardPanelUserPower = power,
                    ArenaRewardPanelContainer = list,
                }
        );

    /// <summary>
    /// The screen comes in as a callback because its labels and list are required init-only
    /// properties, so they have to exist before it can be constructed.
    /// </summary>
    private static Node Screen(
        string name,
        Func<Node> row,
        Func<Label, Label, Label, GenericList, ArenaPanelScreen> screen
    )
    {
        var root = new Node(name, Place.Fill(), active: false)
        {
            new Node("Body", HomeLayout.Body())
            {
                new Node("Header", Place.TopBand(HeaderHeight))
                {
                    Ui.Panel(),
                    new Row(Look.Gap * 2, Align.Left) { Padding = new Padding(Look.Gap + 8, 0) },
                    Stat("Name", "Homescreen.ArenaPanel.Commander", 640, Look.Text, out var userName),
                    Stat("Rank", "Homescreen.ArenaOpponentSelect.Rank", 280, Look.Gold, out var userRank),
                    Stat("Power", "Homescreen.SquadSelector.TeamPower", 280, Look.Player, out var userPower),
                },
                Ui.ScrollList(
                    "ArenaRewardPanelContainer",
                    Place.Fill(0, HeaderHeight + Look.Gap, 0, 0),
                    new Column(Look.SmallGap, Align.Top) { Padding = new Padding(0, 4) },
                    out var list
                ),
            },
        };
        // The method itself is stored, not a row it made. The item it attaches must be of the type
        // the screen passes to Add: ArenaRankListItem for RankRow, ArenaRewardListItem for
        // RewardRow.
        list.ListItemTemplate = row;
        return root.With(screen(userName, userRank, userPower, list));
    }

    /// <summary>
    /// The value label starts empty and is filled by the screen's ShowHeader. The 30 high overline
    /// and the 56 high value leave 4 units between them in the height of 90.
    /// </summary>
    private static Node Stat(string name, string overline, float width, Color color, out Label value) =>
        new Node(name, Place.Sized(width, 90))
        {
            new Node("Overline", Place.TopBand(30)) { Ui.Overline(Ui.Text(overline)) },
            new Node("Value", Place.BottomBand(56)) { Ui.Title("", Align.Left, color).As(out value) },
        };

    /// <summary>A row's face: lit in the player's colour when it is the player's own.</summary>
    private static Node Face(out GenericButton button) =>
        new Node("Face", Place.Fill()) { Ui.Well(), Ui.Button("RowButton", Place.Fill(), ButtonStyle.Tab, out button) };

    /// <summary>
    /// The title starts at 240, clear of the band of 200 that holds the rank, so a change to one
    /// width needs the other checked.
    /// </summary>
    private static Node RankRow()
    {
        var node = new Node("ArenaRankListItem", Place.TopBand(RowHeight))
        {
            Face(out var button),
            new Node("RankText", Place.LeftBand(200).Shrink(Look.Gap + 8, 0, 0, 0))
            {
                Ui.Heading("", Align.Left, Look.Gold).As(out var rank),
            },
            new Node("Title", Place.Fill(240, 0, Look.Gap, 0)) { Ui.Heading().As(out var title) },
        };
        return node.With(
            new ArenaRankListItem
            {
                Title = title,
                RankText = rank,
                RowButton = button,
            }
        );
    }

    /// <summary>
    /// Fills the reward row's height exactly: the row is 96 + 24 = 120 high, and the tiles' band is
    /// shrunk by 10 at top and bottom, which leaves 100.
    /// </summary>
    private const float RewardSide = 100;

    /// <summary>
    /// Both reward slots are built for each row, and ArenaRewardListItem hides a slot that its tier
    /// leaves empty. The title stops 400 short of the right edge to stay clear of the 360 wide band
    /// of tiles.
    /// </summary>
    private static Node RewardRow()
    {
        var node = new Node("ArenaRewardListItem", Place.TopBand(RowHeight + 24))
        {
            Face(out var button),
            new Node("Title", Place.Fill(Look.Gap + 8, 0, 400, 0)) { Ui.Heading().As(out var title) },
            Widgets
                .RewardTiles("Rewards", Place.RightBand(360).Shrink(0, 10, Look.Gap, 10), RewardSide, Align.Right)
                .With(Widgets.Reward(Place.Sized(RewardSide, RewardSide), out var reward1))
                .With(Widgets.Reward(Place.Sized(RewardSide, RewardSide), out var reward2)),
        };
        return node.With(
            new ArenaRewardListItem
            {
                Title = title,
                Reward1 = reward1,
                Reward2 = reward2,
                ArenaRewardButton = button,
            }
        );
    }
}
