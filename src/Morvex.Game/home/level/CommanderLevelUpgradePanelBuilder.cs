/*
 * Builds the level-up popup as an inactive node and attaches the component that fills it. The
 * caller has to activate it, call UpdateInfo and listen to the Continue button, since no click
 * handler is attached here.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class CommanderLevelUpgradePanelBuilder
{
    /// <summary>
    /// The halo opts out of the column's layout, so it keeps its own place behind the emblem
    /// instead of taking a row. RewardSize is shared with UpdateInfo to keep the row and its tiles
    /// in agreement: tiles of 100 in a band of 110. The component is attached through With, after
    /// the initializer has captured the labels and button it requires.
    /// </summary>
    public static Node Build() =>
        new Node("CommanderLevelUpgradePanel", Place.Center(980, 640), active: false)
        {
            Ui.Window(),
            Ui.Halo(Place.Top(760, 420).At(0, 60), Look.Gold.WithAlpha(0.28f))
                .With(new LayoutElement { IgnoreLayout = true }),
            new Column(Look.Gap, Align.Top) { Padding = new Padding(48, 56, 48, 48) },
            new Node("Emblem", Place.Sized(120, 136))
            {
                Ui.Icon(Ui.Gloss(Shape.Hexagon, Look.Gold)),
                new Node("Glyph", Place.Fill(30)) { Ui.Icon("Icons/Crown", Look.Ink) },
            },
            new Node("Title", Place.TopBand(60)) { Ui.Title(align: Align.Center).As(out var title) },
            new Node("SubTitle", Place.TopBand(0))
            {
                Ui.Body(align: Align.Center, color: Look.TextSecondary).As(out var subTitle),
            },
            Widgets
                .RewardTiles("RewardsPanel", Place.TopBand(110), CommanderLevelUpgradePanel.RewardSize)
                .As(out var rewards),
            Ui.Button(
                "Continue",
                Place.Sized(320, Look.ButtonHeight),
                ButtonStyle.Primary,
                out var continueButton,
                Ui.Text("Homescreen.CommanderLevelUpgradePanel.Continue").ToUpperInvariant()
            ),
        }.With(
            new CommanderLevelUpgradePanel
            {
                Title = title,
                SubTitle = subTitle,
                RewardsPanel = rewards,
                Continue = continueButton,
            }
        );
}
