/*
 * Builds the node tree of the automatic win popup and binds its controls to an AutoWinPanel
 * component. The tree's initialiser runs before With, so the close button, info label, reward
 * container and three choice buttons caught on the way are assigned by the time the component
 * takes them. The root starts inactive; AutoWinPanel.OpenPanel hands it to a message as its
 * content.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

public static class AutoWinPanelBuilder
{
    public static Node Build() =>
        new Node("AutoWinPanel", Place.Center(1120, 660), active: false)
        {
            Ui.Window(),
            new Node("Title", Place.TopBand(96).Shrink(48, 0, 110, 0))
            {
                Ui.Title(Ui.Text("Homescreen.AutoWin.Title")),
            },
            Ui.CloseButton(out var close),
            new Node("AutoWinBottomInfoText", Place.TopBand(60).Shrink(48, 0, 48, 0).At(0, -84))
            {
                Ui.Body(Ui.Text("Homescreen.AutoWin.Explain"), color: Look.TextSecondary),
            },
            new Node("Rewards", Place.Fill(48, 160, 48, 180))
            {
                Ui.Well(),
                Ui.Halo(Place.Center(560, 260).At(0, 20), Look.Gold.WithAlpha(0.12f)),
                // Until a choice is made, the well shows what every run is worth: three medals.
                new Node("AutoWinInfoText", Place.Fill(Look.Gap, 0, Look.Gap, 64))
                {
                    Ui.Body(Ui.Text("Homescreen.AutoWin.Info"), Align.Bottom, Look.TextSecondary).As(out var info),
                    new Node("Medals", Place.Top(360, 130).At(0, -64))
                    {
                        new Row(Look.SmallGap, Align.Bottom),
                        Medal(96),
                        Medal(124),
                        Medal(96),
                    },
                },
                Widgets
                    .RewardTiles("RewardItemContainer", Place.Fill(Look.Gap), AutoWinPanel.RewardSize)
                    .As(out var rewards),
            },
            new Node("Choices", Place.BottomBand(150).Shrink(48, 0, 48, 40))
            {
                new Row(Look.Gap, Align.Center),
                Choice("1", ButtonStyle.Action, out var one),
                Choice("3", ButtonStyle.Action, out var three),
                Choice("10", ButtonStyle.Primary, out var ten),
            },
        }.With(
            new AutoWinPanel
            {
                Button1X = one,
                Button3X = three,
                Button10X = ten,
                CloseButton = close,
                AutoWinInfoText = info,
                RewardItemContainer = rewards,
            }
        );

    /// <summary>
    /// Takes no raycasts, so the picture does not catch taps. In a row aligned to the bottom, the
    /// sides 96, 124 and 96 make the middle medal stand 28 taller than its neighbours.
    /// </summary>
    private static Node Medal(float side) =>
        new("Medal", Place.Sized(side, side)) { new Image("Sprites/Theme/Medal") { RaycastTarget = false } };

    /// <summary>
    /// Each button gets a wrapping node of its own because AutoWinPanel hides a choice by switching
    /// off the button's parent; placed straight in the row, hiding one would hide them all. The
    /// count here only names the nodes and fills the caption, so "3" gives Choice3X and Button3X.
    /// The multiplier charged and requested is in AutoWinPanel.Choices, and the two must agree.
    /// </summary>
    private static Node Choice(string count, ButtonStyle style, out ResourceButton button) =>
        new($"Choice{count}X", Place.Sized(300, 110))
        {
            Widgets.ResourceButton(
                $"Button{count}X",
                Place.Fill(),
                style,
                out button,
                Ui.Text("Homescreen.AutoWin.Times", count)
            ),
        };
}
