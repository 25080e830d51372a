/*
 * Lays out the developer overlay and hands its controls to an AbilityDevPanel, which does the
 * work. The out variables collect the controls while the tree is being built, and the component is
 * added last because its required properties need them all. The drop-downs stay without abilities
 * until the panel's Init fills them and connects the play button.
 */
namespace zudeviduduvoze.morvex.stage;

/// <summary>The developer's overlay of a match: a tab in the top left corner that opens the ability panel.</summary>
public static class AbilityDevPanelBuilder
{
    /// <summary>
    /// Only the width is fixed. The panel is placed with height 0, and the vertical SizeFitter sets
    /// the height from the rows.
    /// </summary>
    private const float Width = 560;

    /// <summary>
    /// The returned overlay is still inactive, and the caller has to place and show it.
    /// </summary>
    public static Node Build(out AbilityDevPanel panel)
    {
        // The overlay and the ability panel inside it both start inactive and are switched
        // separately, so showing the overlay reveals just the tab.
        var node = new Node("DeveloperOverlay", Place.Fill(), active: false)
        {
            // Of its own, as the menu is, so that it takes the pointer whoever's turn it is.
            new Canvas(),
            Ui.IconButton("DevTab", Place.TopLeft(64, 64).Inset(24, 24), "Icons/Wrench", out var tab),
            new Node("AbilityDevPanel", Place.TopLeft(Width, 0).Inset(100, 24), active: false)
            {
                Ui.Window(),
                new Column(Look.SmallGap) { Padding = Look.Gap },
                new SizeFitter(Axes.Vertical),
                new Node("Title", Place.TopBand(36)) { Ui.Overline(Ui.Text("Stage.Dev.Title")) },
                Labelled("Stage.Dev.Player", Ui.Dropdown("PlayerAbility", Place.BottomBand(56), out var user)),
                Labelled(
                    "Stage.Dev.Opponent",
                    Ui.Dropdown("OpponentAbility", Place.BottomBand(56), out var opponent, 360)
                ),
                new Node("Play", Place.TopBand(Look.ButtonHeight))
                {
                    new Row(Look.SmallGap, Align.Left),
                    Ui.Field("Level", Place.Sized(150, Look.ButtonHeight), Ui.Text("Stage.Dev.Level"), out var level),
                    Ui.Button(
                        "PlayButton",
                        Place.Sized(0, Look.ButtonHeight),
                        ButtonStyle.Primary,
                        out var play,
                        Ui.Text("Stage.Dev.Play"),
                        "Icons/Play"
                    ),
                },
                new Node("Keys", Place.TopBand(Look.ButtonHeight))
                {
                    new Row(Look.SmallGap, Align.Left),
                    Ui.Button(
                        "SaveDebugFile",
                        Place.Sized(0, Look.ButtonHeight),
                        ButtonStyle.Normal,
                        out var save,
                        Ui.Text("Stage.Dev.Save"),
                        "Icons/Download"
                    ),
                }.As(out var keys),
            }.As(out var body),
        };
        // This toggles the inner panel alone. The component sits on the overlay, so closing the
        // panel leaves it running, and an ability chosen for the opponent stays chosen.
        tab.OnClick += _ => body.SetActive(!body.IsActive);
        // On the overlay itself, so that the match's showing of the overlay registers it.
        panel = node.Add(
            new AbilityDevPanel
            {
                AbilityDropdown = user,
                AbilityDropdownOpponent = opponent,
                AbilityButton = play,
                AbilityLevel = level,
                SaveDebugButton = save,
                Keys = keys,
            }
        );
        return node;
    }

    /// <summary>
    /// The row's 96 units hold the 32 of the title at the top and the 56 of the drop-down at the
    /// bottom, which leaves 8 between them. The control must already have its name, since the row's
    /// is made from it: PlayerAbility gives PlayerAbilityRow.
    /// </summary>
    private static Node Labelled(string title, Node control) =>
        new(control.Name + "Row", Place.TopBand(96))
        {
            new Node("Title", Place.TopBand(32)) { Ui.Caption(Ui.Text(title), Align.Left, Look.TextSecondary) },
            control,
        };
}
