/*
 * Builds the node tree of the blitz reward screen and the two kinds of row that its list shows.
 * Build stacks a header of four figures, a line of two tabs and a scrolling list, then binds their
 * controls to a BlitzRewardScreen. MilestoneRow and RankRow are not called here but passed on as
 * templates, which the screen assigns to its list when a tab is shown. Each returns a node that
 * carries its own item component, already bound to the row's controls.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class BlitzRewardScreenBuilder
{
    /// <summary>
    /// Also sets where the rest begins: the tabs start one SmallGap below the header and are 68
    /// tall, and the list starts another SmallGap lower, at 120 + 68 = 188 plus two SmallGaps. The
    /// 68 is written out in both places and has to change in both.
    /// </summary>
    private const float HeaderHeight = 120;
    /// <summary>
    /// Both row templates use this height, and the vertical insets inside them are measured against
    /// it.
    /// </summary>
    private const float RowHeight = 150;

    public static Node Build()
    {
        var root = new Node("BlitzRewardScreen", Place.Fill())
        {
            new Node("Header", Place.TopBand(HeaderHeight))
            {
                // Three figures are 360 wide and the time left is 420, which makes 1500 plus the
                // gaps between them. The rank figure's node is kept as well as its label, because
                // the screen hides the whole figure when there is no final rank.
                new Row(Look.Gap, Align.Left),
                Figure("Score", "Homescreen.BlitzReward.Score", "Icons/Star", out var score),
                Figure("Milestones", "Homescreen.BlitzReward.Milestones", "Icons/Flag", out var reached),
                Figure("Rank", "Homescreen.BlitzReward.Rank", "Icons/Trophy", out var rank).As(out var rankRow),
                Figure("TimeLeft", "Homescreen.BlitzReward.TimeLeft", "Icons/Clock", out var timeLeft, 420),
            },
            new Node("Tabs", Place.TopBand(68).At(0, -(HeaderHeight + Look.SmallGap)))
            {
                new Row(Look.SmallGap, Align.Left),
                Ui.Button(
                    "MilestonesButton",
                    Place.Sized(300, 68),
                    ButtonStyle.Tab,
                    out var milestonesTab,
                    Ui.Text("Homescreen.BlitzReward.MilestonesTab")
                ),
                Ui.Button(
                    "RankButton",
                    Place.Sized(300, 68),
                    ButtonStyle.Tab,
                    out var rankTab,
                    Ui.Text("Homescreen.BlitzReward.RanksTab")
                ),
            },
            Ui.ScrollList(
                "ListContainer",
                Place.Fill(0, HeaderHeight + Look.SmallGap + 68 + Look.SmallGap, 0, 0),
                new Column(Look.SmallGap, Align.Top) { Padding = new Padding(4, 8) },
                out var list
            ),
        };
        // The badge sits on the milestones tab, so it stays in view while the ranks are listed.
        // Its count label is bound to the GameNotification added below.
        var badge = milestonesTab.Node.Add(Ui.Badge(out var count));
        // Mind the two similar names: the RankRow property takes the header's rank figure, while
        // BlitzRankTemplate takes the method RankRow, passed without a call so that the list can
        // build rows when it needs them.
        return root.With(
            new BlitzRewardScreen
            {
                ScreenName = ScreenName.BlitzReward,
                ScreenType = ScreenType.OverCanvas,
                RankRow = rankRow,
                RankText = rank,
                ScoreText = score,
                MilestoneCompletedText = reached,
                TimeLeftText = timeLeft,
                ListContainer = list,
                BlitzRewardsTemplate = MilestoneRow,
                BlitzRankTemplate = RankRow,
                MilestonesButton = milestonesTab,
                RankButton = rankTab,
                MilestonesNotification = badge.Add(new GameNotification { Text = count }),
            }
        );
    }

    /// <summary>
    /// One figure of the header: an icon, its caption and its value. Its width holds a caption such as "Milestones
    /// reached" on one line at the smallest size of text on a 4:3 screen.
    /// </summary>
    private static Node Figure(string name, string caption, string icon, out Label value, float width = 360) =>
        new Node(name, Place.Sized(width, HeaderHeight))
        {
            Ui.Well(),
            new Node("Icon", Place.Left(56, 56).At(Look.Gap, 0)) { Ui.Icon(icon, Look.Gold) },
            new Node("Caption", Place.TopBand(52).Shrink(Look.Gap + 72, 16, Look.Gap, 0))
            {
                Ui.Caption(Ui.Text(caption), Align.Left, Look.TextSecondary),
            },
            new Node("Value", Place.BottomBand(56).Shrink(Look.Gap + 72, 0, Look.Gap, 16))
            {
                Ui.Heading(align: Align.Left).As(out value),
            },
        };

    private static Node MilestoneRow()
    {
        // From the right edge, the claim button ends at Gap + 280, the rewards run from Gap + 330
        // to Gap + 930, and the progress area starts at 980. Widening one of them means moving the
        // others. The claimed text takes exactly the button's place and starts inactive, so the
        // two are meant to take turns.
        var node = new Node("BlitzMilestoneListItem", Place.TopBand(RowHeight), active: false)
        {
            Ui.Panel(),
            new Node("MilestoneText", Place.Left(260, 60).At(Look.Gap, 0)) { Ui.Heading().As(out var title) },
            new Node("Progress", Place.Fill(300, 30, 980, 30))
            {
                new Node("Left", Place.TopBand(40)) { Ui.Strong(color: Look.Gold).As(out var left) },
                new Node("Right", Place.TopBand(40))
                {
                    Ui.Strong(align: Align.Right, color: Look.TextSecondary).As(out var right),
                },
                Ui.Bar("ProgressBar", Place.BottomBand(20).At(0, 12), Look.Gold, out var bar),
            },
            Widgets
                .RewardTiles(
                    "RewardsPanel",
                    Place.Right(600, 100).At(-(Look.Gap + 330), 0),
                    BlitzMilestoneListItem.RewardSize,
                    Align.Left
                )
                .As(out var rewards),
            Ui.Button(
                "ClaimButton",
                Place.Right(280, Look.ButtonHeight).At(-Look.Gap, 0),
                ButtonStyle.Primary,
                out var claim,
                Ui.Text("Homescreen.BlitzReward.Claim")
            ),
            new Node("ClaimedText", Place.Right(280, Look.ButtonHeight).At(-Look.Gap, 0), active: false)
            {
                Ui.Strong(Ui.Text("Homescreen.BlitzReward.Claimed"), Align.Center, Look.Player).As(out var claimed),
                new Node("Check", Place.Left(36, 36).At(20, 0)) { Ui.Icon("Icons/Check", Look.Player) },
            },
        };
        // The screen asks its list for BlitzMilestoneListItem while this template is set, so the
        // component added here has to be of that type.
        return node.With(
            new BlitzMilestoneListItem
            {
                MilestoneText = title,
                ProgressBar = bar,
                ProgressBarLeftText = left,
                ProgressBarRightext = right,
                RewardsPanel = rewards,
                ClaimedText = claimed,
                ClaimButton = claim,
            }
        );
    }

    private static Node RankRow()
    {
        // The selection frame is filled to -3, so it reaches 3 past the row on each side, and its
        // corner radius grows by the same 3 to stay parallel to the panel's corners. It starts
        // inactive. The texts begin at Gap + 76, which is 20 after the 56 wide icon.
        var node = new Node("GenericRankItem", Place.TopBand(RowHeight), active: false)
        {
            Ui.Panel(),
            new Node("PanelSelected", Place.Fill(-3), active: false)
            {
                Ui.Icon(
                    Shape.Rounded(Look.Radius + 3).Outlined(3) with
                    {
                        Glow = Look.Gold.WithAlpha(0.5f),
                        GlowSize = 14,
                    },
                    Look.Gold
                ),
            }.As(out var selected),
            new Node("Icon", Place.Left(56, 56).At(Look.Gap, 0)) { Ui.Icon("Icons/Trophy", Look.Gold) },
            new Node("Caption", Place.Left(300, 34).At(Look.Gap + 76, 24))
            {
                Ui.Caption(Ui.Text("Homescreen.BlitzReward.RankBand"), Align.Left, Look.TextSecondary),
            },
            new Node("RankRangeText", Place.Left(300, 56).At(Look.Gap + 76, -18)) { Ui.Heading().As(out var range) },
            Widgets
                .RewardTiles(
                    "RewardsPanel",
                    Place.Right(800, 100).At(-Look.Gap, 0),
                    GenericRankItem.RewardSize,
                    Align.Right
                )
                .As(out var rewards),
        };
        // PanelSelected is the frame's node, not its icon, so outline and glow switch on and off
        // together for the player's own band.
        return node.With(
            new GenericRankItem
            {
                RankRangeText = range,
                RewardsPanel = rewards,
                PanelSelected = selected,
            }
        );
    }
}
