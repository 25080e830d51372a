/*
 * Builds the hub's node tree in one nested expression, then binds its parts to an ArenaScreen. The
 * squad panel fills the space above a bottom bar, and the bar lays out a rank panel, a payout
 * panel and a grid of four buttons in a row. Labels, buttons and the squad selector come out of
 * the expression as out variables, which the code after it uses to adjust the selector's layout
 * and to fill the screen's required properties. Texts that depend on the player start empty and
 * are written by ArenaScreen.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// The arena's hub: the attacking squad across the screen, and under it a bar with the rank, the next payout and the
/// ways on.
/// </summary>
public static class ArenaScreenBuilder
{
    /// <summary>
    /// Two rows of buttons with one small gap between them, matching the grid of two columns that
    /// holds the four buttons. The squad panel's bottom margin is derived from it too, so a third
    /// row of buttons would need a change here.
    /// </summary>
    private const float BarHeight = 2 * Look.ButtonHeight + Look.SmallGap;
    /// <summary>
    /// The rank and payout panels have fixed widths; the button grid has a flexible width of 1 and
    /// takes what remains of the bar.
    /// </summary>
    private const float RankWidth = 420;
    private const float PayoutWidth = 360;
    /// <summary>
    /// Five places of 340 come to 1700 units before any spacing, which the squad panel has to hold
    /// within its side margins.
    /// </summary>
    private const float SlotWidth = 340;

    /// <summary>
    /// The ranking button gets its caption here, while ArenaScreen.Init writes those of the other
    /// three. A new button needs its caption from one of the two places.
    /// </summary>
    public static Node Build()
    {
        // The root starts inactive, so building the tree does not yet put the hub on show.
        var root = new Node("ArenaScreen", Place.Fill(), active: false)
        {
            new Node("Body", HomeLayout.Body())
            {
                // The bottom margin is the bar's height plus one gap, which keeps the squad from
                // running under the bar.
                new Node("Squad", Place.Fill(0, 0, 0, BarHeight + Look.Gap))
                {
                    // Within this panel the congratulations start hidden;
                    // ArenaScreen.OnArenaRankRefresh shows them at rank 1 and hides them at other
                    // ranks. The selector is built without its list of doctors, since the squad is
                    // not edited here.
                    Ui.Panel(),
                    new Node("Overline", Place.TopBand(40).At(0, -24).Shrink(Look.Gap, 0, Look.Gap, 0))
                    {
                        Ui.Overline(Ui.Text("Homescreen.Arena.OffenceSquad")),
                    },
                    SquadSelectorBuilder.Build(out var selector, Place.Fill(0, 40, 0, 0), withList: false),
                    new Node("CongratsPanel", Place.TopRight(560, 56).Inset(Look.Gap, 16), active: false)
                    {
                        Ui.Well(28),
                        new Node("Text", Place.Fill(16, 0))
                        {
                            Ui.Strong(Ui.Text("Homescreen.Arena.Congrats"), Align.Center, Look.Gold),
                        },
                    }.As(out var congrats),
                },
                // The bar keeps the name of the column it once was, which the arena's journeys click through.
                new Node("Side", Place.BottomBand(BarHeight))
                {
                    new Row(Look.Gap, Align.Left),
                    new Node("RankPanel", Place.Sized(RankWidth, BarHeight))
                    {
                        Ui.Panel(),
                        Ui.Halo(Place.Fill(), Look.Gold.WithAlpha(0.08f)),
                        new Node("Overline", Place.TopBand(32).At(0, -16).Shrink(Look.Gap, 0, Look.Gap, 0))
                        {
                            Ui.Overline(Ui.Text("Homescreen.Arena.Rank"), Align.Center),
                        },
                        // The medal stays beside the rank however wide it reads, "Unranked" included.
                        new Node("Rank", Place.Bottom(0, 100).At(0, 10))
                        {
                            new Row(Look.SmallGap, Align.Center),
                            new SizeFitter(Axes.Horizontal),
                            new Node("Medal", Place.Sized(84, 84)) { Ui.Icon("Sprites/Theme/Medal") },
                            new Node("MyRank", Place.Sized(0, 100))
                            {
                                Ui.Display("", Align.Center, Look.Gold).As(out var rank),
                            },
                        },
                    },
                    new Node("PayoutPanel", Place.Sized(PayoutWidth, BarHeight))
                    {
                        Ui.Panel(),
                        new Node("Overline", Place.TopBand(36).At(0, -34).Shrink(Look.Gap, 0, Look.Gap, 0))
                        {
                            Ui.Overline(Ui.Text("Homescreen.Arena.Payout"), Align.Center),
                        },
                        new Node("PayoutTime", Place.TopBand(56).At(0, -74).Shrink(Look.Gap, 0, Look.Gap, 0))
                        {
                            Ui.Heading("", Align.Center, Look.Player).As(out var payout),
                        },
                    },
                    new Node("Buttons", Place.Sized(0, BarHeight))
                    {
                        new LayoutElement { FlexibleWidth = 1 },
                        new Grid(200, Look.ButtonHeight)
                        {
                            Columns = 2,
                            Spacing = new Vector2(Look.SmallGap, Look.SmallGap),
                            StretchCells = true,
                        },
                        Widgets.ResourceButton(
                            "StartButton",
                            Place.TopBand(Look.ButtonHeight),
                            ButtonStyle.Primary,
                            out var start
                        ),
                        Widgets.ResourceButton(
                            "SetDefenseButton",
                            Place.TopBand(Look.ButtonHeight),
                            ButtonStyle.Action,
                            out var defense
                        ),
                        Widgets.ResourceButton(
                            "RewardsButton",
                            Place.TopBand(Look.ButtonHeight),
                            ButtonStyle.Normal,
                            out var rewards
                        ),
                        Widgets.ResourceButton(
                            "RankingButton",
                            Place.TopBand(Look.ButtonHeight),
                            ButtonStyle.Normal,
                            out var ranking,
                            Ui.Text("Homescreen.Arena.Ranking").ToUpperInvariant()
                        ),
                    },
                },
            },
        };
        // The squad is only shown here, with neither its power nor a Ready button: its five places share the panel's
        // width, and its doctors stand as tall as its height lets them.
        selector.Node.Find("Squad/Slots")!.Place = Place.Fill(Look.Gap, Look.Gap, Look.Gap, Look.Gap);
        // This replaces the places that the selector's own builder gave its slots, so it has to
        // run after the tree is built. It changes only this selector's nodes.
        foreach (var slot in selector.AllSquadMemberContainer)
            slot.Node.Place = Place.CenterBand(SlotWidth);
        // The screen is attached last because its required properties take the nodes and controls
        // captured above. A control added to ArenaScreen as required must be captured in the tree
        // and assigned here as well.
        return root.With(
            new ArenaScreen
            {
                ScreenName = ScreenName.Arena,
                PayoutTime = payout,
                MyRank = rank,
                StartButton = start,
                SetDefenseButton = defense,
                RewardsButton = rewards,
                RankingButton = ranking,
                SquadSelector = selector,
                CongratsPanel = congrats,
            }
        );
    }
}
