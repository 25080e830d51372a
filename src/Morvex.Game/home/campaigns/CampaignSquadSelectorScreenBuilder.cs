namespace zudeviduduvoze.morvex.homescreenmobile;

public static class CampaignSquadSelectorScreenBuilder
{
    public static Node Build()
    {
        var node = new Node("CampaignSquadSelectorScreen")
        {
            new Node("Squad", HomeLayout.Body(Look.Margin + 130))
            {
                Ui.Panel(),
                new Node("Title", Place.TopBand(70).Shrink(Look.Gap + 8, 16, Look.Gap, 0))
                {
                    Ui.Overline(Ui.Text("Homescreen.CampaignSquadSelectorScreen.Squad")),
                },
                new Node("Slots", Place.Fill(Look.Gap, 90, Look.Gap, Look.Gap)) { new Row(Look.Gap, Align.Center) }.As(
                    out var slots
                ),
                Ui.EmptyState(
                        "EmptyState",
                        "Icons/Squad",
                        Ui.Text("Homescreen.CampaignSquadSelectorScreen.Empty"),
                        out _
                    )
                    .Hidden()
                    .As(out var empty),
            },
            Widgets.ResourceButton(
                "ReadyButton",
                Place.BottomRight(380, 96).At(-Look.Margin - 16, Look.Margin),
                ButtonStyle.Primary,
                out var ready
            ),
        };
        var strip = node.Find("Squad")!
            .Add(
                new SquadStrip
                {
                    SlotTemplate = Slot,
                    Container = slots,
                    EmptyState = empty,
                }
            );
        return node.With(
            new CampaignSquadSelectorScreen
            {
                ScreenName = ScreenName.CampaignSquadSelector,
                ReadyButton = ready,
                Squad = strip,
            }
        );
    }

    private static Node Slot() =>
        new("Slot", Place.CenterBand(250), active: false)
        {
            Ui.Well(),
            new Node("Portrait", Place.Fill(16, 16, 16, 80)) { new Image(Color.White) { RaycastTarget = false } },
            new Node("Name", Place.BottomBand(60).Shrink(12, 0, 12, 0).At(0, 10)) { Ui.Strong(align: Align.Center) },
        };
}
