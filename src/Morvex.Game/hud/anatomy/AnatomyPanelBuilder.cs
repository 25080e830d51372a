namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>The bars of the four body systems at the top of the match, and the selected disease between them.</summary>
public static class AnatomyPanelBuilder
{
    private static readonly SystemName[] Systems =
    [
        SystemName.Circulatory,
        SystemName.Respiratory,
        SystemName.Nervous,
        SystemName.Digestive,
    ];

    public static AnatomyPanel Build()
    {
        var bars = Systems.Select(SystemBarBuilder.Build).ToList();
        var node = new Node("AnatomyPanel")
        {
            new Node("SystemsBar") { bars.Select(bar => bar.Node) }.As(out var systemsBar),
            SelectedDisease().As(out var selected),
        };
        return node.Add(
            new AnatomyPanel
            {
                SystemsBar = systemsBar,
                allSystemBar = bars,
                SelectedDiseasePanel = selected.Require<SelectedDiseasePanel>(),
            }
        );
    }

    // The width between the two inner bars, less a gap and a hair beside each.
    private const float PillRadius = 38;

    private static float RoomBetweenBars =>
        2 * (SystemBarLayout.Of(SystemName.Nervous).X - SystemBarLayout.Width / 2 - Look.Gap - 1);

    /// <summary>
    /// The selected disease's name and what it deals, under the top panel, until a disease is selected. It is as wide
    /// as its texts, short of the body systems' bars on either side, and its texts wrap there.
    /// </summary>
    private static Node SelectedDisease()
    {
        var node = new Node("SelectedDiseasePanel", Place.Center(330, 64).At(0, SystemBarLayout.Y - 8), active: false)
        {
            // Round at the ends of one line of name; a name on two lines keeps the corners, not a rounder end.
            Ui.Icon(Shape.Rounded(PillRadius)),
            new SizeFitter { MaxWidth = RoomBetweenBars },
            new ThemeElement(Theme.HCP_PanelBack),
            new Row(Look.SmallGap, Align.Center)
            {
                Padding = new Padding(Look.SmallGap, Look.SmallGap, Look.Gap, Look.SmallGap),
            },
            new Node("Icon", Place.Sized(44, 44)) { Ui.Icon(null).As(out var icon) },
            new Node("Texts")
            {
                new Column(0, Align.Left),
                new Node("Name") { Ui.Strong("").As(out var name) },
                new Node("Damage") { Ui.Caption("", Align.Left, Look.Player).As(out var damage) },
            },
        };
        // A long name takes a second line rather than shrink, as it does beside the bars of a narrower screen.
        name.Wrap = true;
        node.Add(
            new SelectedDiseasePanel
            {
                DiseaseName = name,
                DiseaseDamage = damage,
                DiseaseIcon = icon,
            }
        );
        return node;
    }
}
