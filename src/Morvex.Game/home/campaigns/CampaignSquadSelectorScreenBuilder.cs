/*
 * Builds the squad screen shown before a mission and adds a band naming the guest doctors; the
 * band is made first because the screen's factory takes both its node and its label.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class CampaignSquadSelectorScreenBuilder
{
    private const float GuestHeight = 64;

    public static Node Build()
    {
        var guests = Guests(out var guestText);
        var screen = SquadSelectorBuilder.Screen(
            "CampaignSquadSelectorScreen",
            (ready, selector) =>
                new CampaignSquadSelectorScreen
                {
                    ScreenName = ScreenName.CampaignSquadSelector,
                    ReadyButton = ready,
                    SquadSelector = selector,
                    GuestNote = guests,
                    GuestText = guestText,
                }
        );
        screen.Add(guests);
        return screen;
    }

    // Under the squad, beside Ready: the doctors that the mission itself sends to fight on the player's side.
    private static Node Guests(out Label text)
    {
        const float left = Look.Margin + SquadSelectorBuilder.ListWidth + Look.Gap;
        const float right = Look.Margin + 40 + SquadSelectorBuilder.ReadyWidth + Look.Gap;
        // Centres the 64-high band on a span of ButtonHeight + 8: a span of 96 would lift it by
        // (96 - 64) / 2 = 16.
        const float bottom = Look.Margin + 16 + (Look.ButtonHeight + 8 - GuestHeight) / 2;
        // Starts hidden and empty; the screen's ShowGuests fills the label and shows the band when
        // there are names.
        return new Node("Guests", Place.BottomBand(GuestHeight).Shrink(left, 0, right, 0).At(0, bottom), active: false)
        {
            Ui.Well(GuestHeight / 2),
            new Node("Icon", Place.Left(36, 36).Inset(22, 0)) { Ui.Icon("Icons/Person", Look.Player) },
            new Node("Text", Place.Fill(74, 4, 28, 4)) { Ui.Caption("", Align.Left, Look.Text).As(out text) },
        };
    }
}
