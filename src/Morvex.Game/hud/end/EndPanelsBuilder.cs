/*
 * Builds three end-of-match panels: mission rewards, arena ranks and blitz standing. Mission,
 * Arena and Blitz work alike: they compose a node tree, capture its changeable parts with out
 * variables, and add the panel component that holds them to the root node. What they return is
 * still unfilled, so the component's Open must run to write the result's texts, colours and
 * rewards. MissionPlace is shared with EndStagePanel, which calls it again to resize its panel
 * once the number of rewards is known.
 */
namespace zudeviduduvoze.morvex.stage;

/// <summary>The contents of the messages that end a match. Each is built afresh for its message.</summary>
public static class EndPanelsBuilder
{
    /// <summary>
    /// Sets the width of the arena and blitz panels. For the mission panel it is just a lower
    /// bound: six rewards of 132 already take 792 before the gaps, so MissionWidth wins there.
    /// </summary>
    private const float Width = 760;
    /// <summary>
    /// Holds one row of blitz rewards, 104 high, with 6 to spare. A larger
    /// EndStageBlitzPanel.RewardSize needs this raised, and the blitz panel's fixed height with it.
    /// </summary>
    private const float RewardRow = 110;

    // The mission panel's caption, above its rewards.
    private const float CaptionRoom = 54;

    /// <summary>The mission panel holds a full row of rewards, with room at its ends.</summary>
    public const float MissionWidth =
        EndStagePanel.MostInARow * EndStagePanel.RewardSize
        + (EndStagePanel.MostInARow - 1) * Look.SmallGap
        + 2 * Look.Gap;

    /// <summary>The mission panel's size with that many rows of rewards.</summary>
    public static Place MissionPlace(int rows) =>
        Place.Sized(
            Math.Max(Width, MissionWidth),
            CaptionRoom + rows * EndStagePanel.RewardSize + (rows - 1) * Look.SmallGap + Look.Gap
        );

    /// <summary>
    /// Starts in the waiting state, one row high with the spinner showing and the "no rewards" node
    /// inactive. EndStagePanel.Open ends that state: seven rewards, for example, give (7 + 5) / 6 =
    /// 2 rows and a taller panel.
    /// </summary>
    public static EndStagePanel Mission()
    {
        // The spinner is shifted down by half of CaptionRoom, 27, to stand in the middle of the
        // space below the caption.
        var node = new Node("EndStagePanel", MissionPlace(1))
        {
            new Node("Caption", Place.TopBand(34)) { Ui.Overline(Ui.Text("Stage.EndPanel.Rewards"), Align.Center) },
            Widgets
                .RewardTiles(
                    "Rewards",
                    Place.Fill(0, CaptionRoom, 0, 0),
                    EndStagePanel.RewardSize,
                    Align.Top,
                    EndStagePanel.MostInARow
                )
                .As(out var rewards),
            new Node("NoRewards", Place.Fill(0, CaptionRoom, 0, 0), active: false)
            {
                Ui.Well(),
                new Node("Text") { Ui.Body(Ui.Text("Stage.EndPanel.NoRewards"), Align.Center, Look.TextSecondary) },
            }.As(out var none),
            Ui.Spinner(Place.Center(72, 72).At(0, -CaptionRoom / 2)).As(out var waiting),
        };
        // The component must sit on the root node, since Open resizes the panel through its own
        // Node.Place.
        return node.Add(
            new EndStagePanel
            {
                RewardItemContainer = rewards,
                NoRewards = none,
                Waiting = waiting,
            }
        );
    }

    /// <summary>
    /// After a loss Open hides the arrow and the whole "New" box, and the centred row leaves the
    /// current rank alone in the middle.
    /// </summary>
    public static EndStageArenaPanel Arena()
    {
        // The rows take 150 + 70 = 220 of the 300, which leaves 80 for the padding and the gap
        // between them. The border ignores the layout, or the column would stack it as another row
        // instead of letting it frame the panel.
        var node = new Node("EndStageArenaPanel", Place.Sized(Width, 300))
        {
            new Column(Look.Gap) { Padding = Look.Gap },
            new Image(Shape.Rounded(Look.Radius)).As(out var back),
            new Node("Border", Place.Fill())
            {
                Ui.Icon(Shape.Rounded(Look.Radius).Outlined(3)).As(out var border),
            }.With(new LayoutElement { IgnoreLayout = true }),
            new Node("Ranks", Place.TopBand(150))
            {
                new Row(Look.Gap, Align.Center),
                Rank("Current", out var currentTitle, out var yourRank),
                new Node("NewRankArrow", Place.Sized(64, 64)) { Ui.Icon("Icons/ArrowRight", Look.Gold) }.As(
                    out var arrow
                ),
                Rank("New", out var newTitle, out var newRank).As(out var newPanel),
            },
            new Node("Description", Place.TopBand(70)) { Ui.Body(align: Align.Center).As(out var description) },
        };
        // Mind the pairing: YourRank is the number in the "Current" box, whereas YourRankTitle is
        // the heading of the "New" box, beside NewRank.
        return node.Add(
            new EndStageArenaPanel
            {
                Border = border,
                Back = back,
                CurrentRankTitle = currentTitle,
                YourRankTitle = newTitle,
                YourRank = yourRank,
                NewRank = newRank,
                NewRankArrow = arrow,
                NewRankPanel = newPanel,
                Description = description,
            }
        );
    }

    /// <summary>
    /// "PointsWin" and "NoRewards" both start active; Open leaves one of them, by win or loss, so
    /// they take a single row of the column.
    /// </summary>
    public static EndStageBlitzPanel Blitz()
    {
        // With one of those two rows hidden, the rest add up to 56 + 34 + 16 + 34 + 16 + 30 + 110
        // = 296, which leaves 120 of the 416 for gaps and padding. The streak bar's four steps
        // match BlitzResult.StreakProgress, where three wins give 75 percent.
        var node = new Node("EndStageBlitzPanel", Place.Sized(Width, 416))
        {
            new Column(Look.SmallGap) { Padding = Look.Gap },
            new Image(Shape.Rounded(Look.Radius)).As(out var back),
            new Node("Border", Place.Fill())
            {
                Ui.Icon(Shape.Rounded(Look.Radius).Outlined(3)).As(out var border),
            }.With(new LayoutElement { IgnoreLayout = true }),
            new Node("PointsWin", Place.TopBand(56))
            {
                Ui.Title(align: Align.Center, color: Look.Gold).As(out var points),
            },
            new Node("NoRewards", Place.TopBand(56)) { Ui.Heading(align: Align.Center).As(out var noRewards) },
            new Node("Tier", Place.TopBand(34))
            {
                new Row(Look.Gap),
                new Node("Level")
                {
                    Ui.Strong().As(out var tier),
                    new LayoutElement { FlexibleWidth = 1 },
                },
                new Node("Multiplier")
                {
                    Ui.Strong(align: Align.Right).As(out var multiplier),
                    new LayoutElement { FlexibleWidth = 1 },
                },
            },
            Ui.Bar("Streak", Place.TopBand(16), Look.Gold, out var streak, steps: 4),
            new Node("Milestone", Place.TopBand(34))
            {
                new Row(Look.Gap),
                new Node("Number")
                {
                    Ui.Strong().As(out var milestone),
                    new LayoutElement { FlexibleWidth = 1 },
                },
                new Node("Progress")
                {
                    Ui.Strong(align: Align.Right, color: Look.TextSecondary).As(out var progress),
                    new LayoutElement { FlexibleWidth = 1 },
                },
            },
            Ui.Bar("MilestoneBar", Place.TopBand(16), Look.Player, out var milestoneBar)
                .With(new ThemeElement(Theme.Generic_Theme) { ObjectToColor = milestoneBar }),
            new Node("NextTitle", Place.TopBand(30)) { Ui.Overline(align: Align.Center).As(out var nextTitle) },
            Widgets
                .RewardTiles("NextRewards", Place.TopBand(RewardRow), EndStageBlitzPanel.RewardSize)
                .As(out var rewards),
        };
        return node.Add(
            new EndStageBlitzPanel
            {
                NoRewards = noRewards,
                CurrentTier = tier,
                CurrentMultiplier = multiplier,
                CurrentMilestone = milestone,
                CurrentPointWin = points,
                CurrentMilestoneProgress = progress,
                NextMilestoneRewardTitle = nextTitle,
                StreakProgressBar = streak,
                MilestoneProgressBar = milestoneBar,
                NextMilestoneRewardContainer = rewards,
                Border = border,
                Back = back,
            }
        );
    }

    /// <summary>
    /// One rank box, whose two labels go out to the caller while the returned node lets it hide the
    /// box as a whole. The title ends 12 + 50 = 62 from the top, where the rank's area begins, 88
    /// high.
    /// </summary>
    private static Node Rank(string name, out Label title, out Label rank) =>
        new(name, Place.Sized(240, 150))
        {
            Ui.Well(),
            new Node("Title", Place.TopBand(50).At(0, -12)) { Ui.Caption(align: Align.Center).As(out title) },
            new Node("Rank", Place.Fill(0, 50, 0, 12)) { Ui.Display().As(out rank) },
        };
}
