namespace zudeviduduvoze.morvex.homescreenmobile;

public static class ArenaScreenBuilder
{
    private const float SideWidth = 520;
    private const float SlotWidth = 280;
    private const float SlotSpacing = -32;

    public static Node Build()
    {
        var root = new Node("ArenaScreen", Place.Fill(), active: false)
        {
            new Node("Body", HomeLayout.Body())
            {
                new Node("Side", Place.LeftBand(SideWidth))
                {
                    // The rank takes what the payout and the buttons leave, with its medal in the middle.
                    new Column(Look.Gap),
                    new Node("RankPanel", Place.TopBand(0))
                    {
                        new LayoutElement { FlexibleHeight = 1, MinHeight = 250 },
                        Ui.Panel(),
                        Ui.Halo(Place.Fill(), Look.Gold.WithAlpha(0.08f)),
                        new Node("Overline", Place.TopBand(40).At(0, -24).Shrink(Look.Gap, 0, Look.Gap, 0))
                        {
                            Ui.Overline(Ui.Text("Homescreen.Arena.Rank"), Align.Center),
                        },
                        // The medal stays beside the rank however wide it reads, "Unranked" included.
                        new Node("Rank", Place.Center(0, 100).At(0, 4))
                        {
                            new Row(Look.SmallGap, Align.Center),
                            new SizeFitter(Axes.Horizontal),
                            new Node("Medal", Place.Sized(96, 96)) { Ui.Icon("Sprites/Theme/Medal") },
                            new Node("MyRank", Place.Sized(0, 100))
                            {
                                Ui.Display("", Align.Center, Look.Gold).As(out var rank),
                            },
                        },
                        new Node(
                            "CongratsPanel",
                            Place.BottomBand(56).At(0, 16).Shrink(Look.Gap, 0, Look.Gap, 0),
                            active: false
                        )
                        {
                            Ui.Well(28),
                            new Node("Text", Place.Fill(16, 0))
                            {
                                Ui.Strong(Ui.Text("Homescreen.Arena.Congrats"), Align.Center, Look.Gold),
                            },
                        }.As(out var congrats),
                    },
                    new Node("PayoutPanel", Place.TopBand(130))
                    {
                        Ui.Panel(),
                        new Node("Overline", Place.TopBand(36).At(0, -20).Shrink(Look.Gap, 0, Look.Gap, 0))
                        {
                            Ui.Overline(Ui.Text("Homescreen.Arena.Payout"), Align.Center),
                        },
                        new Node("PayoutTime", Place.TopBand(56).At(0, -58).Shrink(Look.Gap, 0, Look.Gap, 0))
                        {
                            Ui.Heading("", Align.Center, Look.Player).As(out var payout),
                        },
                    },
                    new Node("Buttons", Place.TopBand(4 * Look.ButtonHeight + 3 * Look.SmallGap))
                    {
                        new Column(Look.SmallGap),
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
                new Node("Squad", Place.Fill(SideWidth + Look.Gap, 0, 0, 0))
                {
                    Ui.Panel(),
                    new Node("Overline", Place.TopBand(40).At(0, -24).Shrink(Look.Gap, 0, Look.Gap, 0))
                    {
                        Ui.Overline(Ui.Text("Homescreen.Arena.OffenceSquad")),
                    },
                    SquadSelectorBuilder.Build(out var selector, Place.Fill(0, 40, 0, 0), withList: false),
                },
            },
        };
        // The squad is only shown here, with neither its power nor a Ready button: its five places fill the panel, and
        // stand a little into one another, as doctors in a group do, so that each stands taller.
        var slots = selector.Node.Find("Squad/Slots")!;
        slots.Place = Place.Fill(Look.Gap, Look.Gap, Look.Gap, Look.Gap);
        slots.Require<Row>().Spacing = SlotSpacing;
        foreach (var slot in selector.AllSquadMemberContainer)
            slot.Node.Place = Place.CenterBand(SlotWidth);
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
