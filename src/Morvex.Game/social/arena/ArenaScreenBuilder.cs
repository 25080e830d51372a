namespace zudeviduduvoze.morvex.homescreenmobile;

public static class ArenaScreenBuilder
{
    private const float SideWidth = 520;

    public static Node Build()
    {
        var root = new Node("ArenaScreen", Place.Fill(), active: false)
        {
            new Node("Body", HomeLayout.Body())
            {
                new Node("Side", Place.LeftBand(SideWidth))
                {
                    new Node("RankPanel", Place.TopBand(250))
                    {
                        Ui.Panel(),
                        Ui.Halo(Place.Fill(), Look.Gold.WithAlpha(0.08f)),
                        new Node("Overline", Place.TopBand(40).At(0, -24).Shrink(Look.Gap, 0, Look.Gap, 0))
                        {
                            Ui.Overline(Ui.Text("Homescreen.Arena.Rank"), Align.Center),
                        },
                        // The medal stays beside the rank however wide it reads, "Unranked" included.
                        new Node("Rank", Place.Top(0, 100).At(0, -70))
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
                    new Node("PayoutPanel", Place.TopBand(130).At(0, -250 - Look.Gap))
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
                    new Node("Buttons", Place.BottomBand(4 * Look.ButtonHeight + 3 * Look.SmallGap))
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
                    SquadSelectorBuilder.Build(out var selector, Place.Fill(0, 40, 0, 0)),
                },
            },
        };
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
