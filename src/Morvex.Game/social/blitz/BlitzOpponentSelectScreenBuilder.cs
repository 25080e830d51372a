/*
 * Builds the node tree of the blitz opponent selection screen and binds its controls to one
 * BlitzOpponentSelectScreen. Build lays out two mirrored halves through Side, then the versus
 * disc, the opponent markers, two state panels that start inactive, and the Footer. The helpers
 * return their node and hand the controls inside it out through out parameters, bundled as
 * SideParts and FooterParts for the larger ones. Build therefore has to finish the whole tree
 * before the closing With call reads those controls. Texts and numbers set here are only starting
 * values or fixed captions.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class BlitzOpponentSelectScreenBuilder
{
    /// <summary>
    /// Shared by the header band of both sides, the top of their stages, the versus disc, the
    /// markers and both state panels, so a change here moves them together.
    /// </summary>
    private const float HeaderHeight = 110;
    /// <summary>
    /// The footer's own height, and also the room that the stages, the side buttons and the state
    /// panels keep free above the bottom edge.
    /// </summary>
    private const float FooterHeight = 196;

    // The room that a squad keeps free beside the window's edge and beside the middle of the screen.
    private const float FromEdge = 32;
    private const float FromMiddle = 80;

    public static Node Build()
    {
        // Marker appends to this list while the Select below is enumerated, so it is still empty
        // here. Enumerating that projection a second time would append every image twice.
        List<Image> markers = [];
        var node = new Node("BlitzOpponentSelectScreen")
        {
            new Node("Body", HomeLayout.Body())
            {
                // The name is more than a label: Side compares it with "Player" to choose the
                // layout. Each half gives up one SmallGap at the middle, so the two stand two
                // SmallGaps apart.
                Side("Player", Place.Fraction(0, 0, 0.5f, 1).Shrink(0, 0, Look.SmallGap, 0), Look.Player, out var user),
                Side(
                    "Opponent",
                    Place.Fraction(0.5f, 0, 1, 1).Shrink(Look.SmallGap, 0, 0, 0),
                    Look.Opponent,
                    out var rival
                ),
                new Node("Versus", Place.Top(120, 120).At(0, -(HeaderHeight - 120) / 2))
                {
                    // The disc is 120 tall against a header of 110. Its offset of -(110 - 120) / 2
                    // = 5 lifts it by 5, which puts its centre 55 below the top, on the middle
                    // line of the header.
                    Ui.Icon(Shape.Circle with { Fill = Look.GroundDeep.WithAlpha(0.9f), Edge = Look.PanelEdge }),
                    new Node("Glyph", Place.Fill(28)) { Ui.Icon("Icons/Swords", Look.Gold) },
                },
                new Node("Markers", Place.TopRight(120, 24).At(-Look.Gap, -(HeaderHeight + 8)))
                {
                    // Markers are 22 wide and 10 apart, so four of them take 4 * 22 + 3 * 10 = 118
                    // of the strip's 120. A larger MostOpponentsShown needs a wider strip.
                    new Row(10, Align.Right),
                    Enumerable
                        .Range(0, BlitzOpponentSelectScreen.MostOpponentsShown)
                        .Select(index => Marker(index, markers)),
                },
                new Node(
                    "Searching",
                    Place.Fraction(0.5f, 0, 1, 1).Shrink(Look.SmallGap, HeaderHeight, 0, FooterHeight),
                    active: false
                )
                {
                    new Node("Spinner", Place.Center(0, 0).At(0, 30)) { Ui.Spinner(Place.Center(72, 72)) },
                    new Node("Text", Place.Center(600, 60).At(0, -50))
                    {
                        Ui.Body(Ui.Text("Homescreen.BlitzOpponentSelect.Searching"), Align.Center, Look.TextSecondary),
                    },
                }.As(out var searching),
                new Node(
                    "NoOpponent",
                    Place
                        .Fraction(0.5f, 0, 1, 1)
                        .Shrink(Look.SmallGap, HeaderHeight, 0, FooterHeight + Look.ButtonHeight),
                    active: false
                )
                {
                    Ui.EmptyState(
                        "EmptyState",
                        "Icons/Search",
                        Ui.Text("Homescreen.BlitzOpponentSelect.NoOpponentHint"),
                        out _
                    ),
                }.As(out var none),
                Footer(out var footer),
            },
        };
        // The initializer above has run to its end by now, so the out variables and the marker
        // list are filled. The change team button comes from the player's side and the new
        // opponent button from the rival's, though both were built by the same code.
        return node.With(
            new BlitzOpponentSelectScreen
            {
                ScreenName = ScreenName.BlitzOpponentSelect,
                BattleButton = footer.Battle,
                ChangeTeamButton = user.Button,
                NewOpponentTeamButton = rival.Button,
                RewardsButton = footer.Rewards,
                SquadSelector = user.Selector,
                OpponentSquadSelector = rival.Selector,
                UserName = user.Name,
                UserPower = user.Power,
                OpponentName = rival.Name,
                OpponentPower = rival.Power,
                AddedScore = footer.AddedScore,
                CurrentTierTitle = footer.TierTitle,
                CurrentTier = footer.Tier,
                CurrentMultiplierTitle = footer.MultiplierTitle,
                CurrentMultiplier = footer.Multiplier,
                OpponentCountImage = markers,
                MilestoneTitle = footer.MilestoneTitle,
                CurrentMilestone = footer.Milestone,
                MilestoneProgress = footer.MilestoneProgress,
                MilestoneProgressBar = footer.MilestoneBar,
                TierProgressBar = footer.TierBar,
                GameNotification = footer.Badge,
                SearchingState = searching,
                NoOpponentState = none,
            }
        );
    }

    /// <summary>
    /// Both sides yield the same set of controls; Build tells them apart by the variable it
    /// receives them in.
    /// </summary>
    private sealed record SideParts(Label Name, Label Power, SquadSelector Selector, ResourceButton Button);

    private sealed record FooterParts(
        ResourceButton Battle,
        ResourceButton Rewards,
        Label AddedScore,
        Label TierTitle,
        Label Tier,
        Label MultiplierTitle,
        Label Multiplier,
        Label MilestoneTitle,
        Label Milestone,
        Label MilestoneProgress,
        QLProgressBar MilestoneBar,
        QLProgressBar TierBar,
        GameNotification Badge
    );

    /// <summary>One side: a header with the name and team power, the squad, and the side's own button.</summary>
    private static Node Side(string name, Place place, Color color, out SideParts parts)
    {
        // Any name but exactly "Player" builds the opponent's side, with its alignment, insets,
        // button and squad margin.
        bool player = name == "Player";
        var align = player ? Align.Left : Align.Right;
        var node = new Node(name, place)
        {
            new Node("Header", Place.TopBand(HeaderHeight))
            {
                new Image(Ui.Card(color)),
                new Node("Name", Place.Fill(Look.Gap + (player ? 0 : 80), 14, Look.Gap + (player ? 80 : 0), 50))
                {
                    // The header text keeps 80 more free on the side that faces the middle, right
                    // for the player and left for the opponent, because the versus disc reaches 60
                    // to either side of the screen's centre.
                    Ui.Heading(align: align).As(out var label),
                },
                new Node(
                    "Power",
                    Place.BottomBand(44).Shrink(Look.Gap + (player ? 0 : 80), 0, Look.Gap + (player ? 80 : 0), 12)
                )
                {
                    // The row follows the side's alignment, but its children keep one order:
                    // caption, icon, value. The opponent's header is thus pushed to the right, not
                    // reversed.
                    new Row(10, player ? Align.Left : Align.Right),
                    new Node("Caption", Place.Sized(0, 36))
                    {
                        Ui.Caption(Ui.Text("Homescreen.SquadSelector.TeamPower"), Align.Left, Look.TextSecondary),
                    },
                    new Node("Icon", Place.Sized(30, 30)) { Ui.Icon("Icons/Power", Look.Gold) },
                    new Node("Value", Place.Sized(0, 40)) { Ui.Strong("-", Align.Left, Look.Gold).As(out var power) },
                },
            },
            new Node("Stage", Place.Fill(0, HeaderHeight, 0, FooterHeight + Look.Gap + Look.ButtonHeight))
            {
                Ui.Halo(Place.Fraction(0, 0, 1, 0.8f), color.WithAlpha(0.1f)),
                new Node("Squad", Place.Point)
                {
                    SquadSelectorBuilder.Build(out var selector, Place.Fill(), withList: false),
                }.As(out var squad),
            }.As(out var stage),
            Widgets.ResourceButton(
                player ? "ChangeTeamButton" : "NewOpponentTeamButton",
                (player ? Place.BottomLeft(340, Look.ButtonHeight) : Place.BottomRight(340, Look.ButtonHeight)).At(
                    0,
                    FooterHeight + Look.Gap
                ),
                ButtonStyle.Normal,
                out var button,
                Ui.Text(
                    player ? "Homescreen.BlitzOpponentSelect.ChangeTeam" : "Homescreen.BlitzOpponentSelect.NextOpponent"
                )
            ),
        };
        // Both squads stand side by side, each as tall as its half of the screen lets it: its places are laid out by
        // the formation, with no room kept for the team power, which the header shows.
        var slots = selector.Node.Find("Squad/Slots")!;
        // The path "Squad/Slots" has to match the tree that SquadSelectorBuilder builds; if Find
        // returns null, this line throws.
        slots.Place = Place.Fill();
        // SquadFormation positions the slots itself, and an enabled Row would arrange the same
        // nodes in a line.
        slots.Require<Row>().Enabled = false;
        // Added after the tree because it needs the selector and squad node that the initializer
        // hands out. Places lists the slot nodes as they are now, in the order of
        // AllSquadMemberContainer, so a slot added later is not part of the formation.
        stage.Add(
            new SquadFormation
            {
                Squad = squad,
                Places = [.. selector.AllSquadMemberContainer.Select(slot => slot.Node)],
                // A figure reaches past its place with what it holds: the squad keeps off the window's edge, and
                // further off the middle, so that the two squads stand apart.
                Margin = player ? (FromEdge, FromMiddle) : (FromMiddle, FromEdge),
            }
        );
        // Name and power are both labels, so the compiler would not notice if they were swapped.
        parts = new(label, power, selector, button);
        return node;
    }

    /// <summary>
    /// Adds its image to the shared list as a side effect. Calls must come in rising index order,
    /// so that entry 0 belongs to Marker1, entry 1 to Marker2 and so on.
    /// </summary>
    private static Node Marker(int index, List<Image> markers)
    {
        var node = new Node($"Marker{index + 1}", Place.Sized(22, 22), active: false)
        {
            Ui.Icon(Shape.Circle with { Fill = Look.Opponent, Edge = Color.White }).As(out var image),
        };
        markers.Add(image);
        return node;
    }

    /// <summary>The standing in the event, the points at stake, and the battle.</summary>
    private static Node Footer(out FooterParts parts)
    {
        // The row runs from left to right: three stats, the points at stake, an empty spring that
        // takes the spare width, and the actions, which the spring pushes to the right end.
        var node = new Node("Footer", Place.BottomBand(FooterHeight))
        {
            Ui.Panel(),
            new Row(Look.Gap, Align.Left) { Padding = new Padding(Look.Gap, Look.Gap) },
            Stat("Tier", 220, out var tierTitle, out var tier, out var tierExtra),
            Stat("Multiplier", 220, out var multiplierTitle, out var multiplier, out _),
            Stat("Milestone", 400, out var milestoneTitle, out var milestone, out var milestoneExtra),
            new Node("Win", Place.Sized(240, 0))
            {
                new LayoutElement { FlexibleHeight = 1 },
                Ui.Well(),
                new Node("Title", Place.TopBand(50).Shrink(18, 14, 18, 0))
                {
                    Ui.Overline(Ui.Text("Homescreen.BlitzOpponentSelect.WinAdds")).As(out var winTitle),
                },
                new Node("AddedScore", Place.Fill(18, 50, 18, 14))
                {
                    Ui.Display("0", Align.Left, Look.Gold).As(out var added),
                },
            },
            new Node("Spring", Place.Sized(0, 0)) { new LayoutElement { FlexibleWidth = 1 } },
            new Node("Actions", Place.Sized(560, 0))
            {
                new LayoutElement { FlexibleHeight = 1 },
                Widgets.ResourceButton(
                    "RewardsButton",
                    Place.Left(210, Look.ButtonHeight + 8),
                    ButtonStyle.Action,
                    out var rewards,
                    Ui.Text("Homescreen.BlitzOpponentSelect.Rewards")
                ),
                Widgets.ResourceButton(
                    "BattleButton",
                    Place.Right(330, Look.ButtonHeight + 8),
                    ButtonStyle.Primary,
                    out var battle
                ),
            },
        };
        winTitle.Uppercase = true;
        // The badge hangs on the rewards button and moves with it. Its count label goes to the
        // GameNotification that is added to the same badge below.
        var badge = rewards.Node.Add(Ui.Badge(out var count));
        // The bar is 16 tall and Extra ends 16 above the stat's bottom, so the bar covers 16 to 32
        // there and stays 8 clear of the value, which ends at 40.
        tierExtra.Add(
            Ui.Bar("TierProgressBar", Place.BottomBand(16), Look.Gold, out var tierBar, BlitzTier.TierUpgradeThreshold)
        );
        // Extra and the value both start 50 below the stat's top, so this right-aligned text
        // shares a line with the left-aligned milestone value.
        milestoneExtra.Add(
            new Node("MilestoneProgress", Place.TopBand(40))
            {
                Ui.Strong(align: Align.Right, color: Look.TextSecondary).As(out var progress),
            }
        );
        milestoneExtra.Add(Ui.Bar("MilestoneProgressBar", Place.BottomBand(16), Look.Player, out var milestoneBar));
        // The arguments go by position, and eight of them are labels, two are buttons and two are
        // bars. A swap within a kind still compiles, so keep this order in step with FooterParts.
        parts = new(
            battle,
            rewards,
            added,
            tierTitle,
            tier,
            multiplierTitle,
            multiplier,
            milestoneTitle,
            milestone,
            progress,
            milestoneBar,
            tierBar,
            badge.Add(new GameNotification { Text = count })
        );
        return node;
    }

    /// <summary>A labelled figure of the footer, with room beneath it for a bar.</summary>
    private static Node Stat(string name, float width, out Label title, out Label value, out Node extra)
    {
        // The width is fixed and the height comes from FlexibleHeight. Value and Extra overlap on
        // purpose: Extra reaches 24 lower, which is where a bar fits. A stat without a bar, such
        // as Multiplier, discards extra.
        var node = new Node(name, Place.Sized(width, 0))
        {
            new LayoutElement { FlexibleHeight = 1 },
            Ui.Well(),
            new Node("Title", Place.TopBand(50).Shrink(18, 14, 18, 0)) { Ui.Overline().As(out title) },
            new Node("Value", Place.Fill(18, 50, 18, 40)) { Ui.Title(align: Align.Left).As(out value) },
            new Node("Extra", Place.Fill(18, 50, 18, 16)).As(out extra),
        };
        return node;
    }
}
