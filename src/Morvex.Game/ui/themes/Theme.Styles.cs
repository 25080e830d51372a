namespace zudeviduduvoze.morvex.themes;

// Cure is deep blue glass; Kill turns ground and panels to charcoal and ember red.
public sealed partial class Theme
{
    /// <summary>The theme's accent.</summary>
    public static ThemeStyle Generic_Theme { get; } = new(Look.Player, Color.Hex("#ff6a4d"));

    public static ThemeStyle Generic_Circulatory { get; } = new(Look.Circulatory);
    public static ThemeStyle Generic_Respiratory { get; } = new(Look.Respiratory);
    public static ThemeStyle Generic_Nervous { get; } = new(Look.Nervous);
    public static ThemeStyle Generic_Digestive { get; } = new(Look.Digestive);

    /// <summary>Lines and rims.</summary>
    public static ThemeStyle GenericPanelContour { get; } = new(Look.PanelEdge, Color.Hex("#8a453c"));

    /// <summary>Bands and dimming layers.</summary>
    public static ThemeStyle Homescreen_GenericDarkColor { get; } = new(Look.GroundDeep, Color.Hex("#0b0708"));

    /// <summary>The ground behind everything, for a shape.</summary>
    public static ThemeStyle HCP_BackgroundColor { get; } =
        new(
            [new ThemeColor(new Gradient(Look.Ground, Look.GroundDeep), ThemeColor.RadialFill)],
            [new ThemeColor(new Gradient(Color.Hex("#431a17"), Color.Hex("#0b0708")), ThemeColor.RadialFill)]
        );

    /// <summary>The map's own blue: a shielded body system's mark.</summary>
    public static ThemeStyle HCP_BlueColor { get; } = new(Look.Player, Color.Hex("#ff8a5c"));

    /// <summary>A panel's fill and edge, for a shape.</summary>
    public static ThemeStyle HCP_PanelBack { get; } =
        new(
            Surface(Look.PanelTop, Look.PanelBottom, Look.PanelEdge),
            Surface(Color.Hex("#352527"), Color.Hex("#181214"), GenericPanelContour.Kill[0].Color)
        );

    /// <summary>A tooltip's bubble, for a shape: a panel's fill, leaving the edge to the tooltip.</summary>
    public static ThemeStyle StagePanelTooltipBack { get; } = new([HCP_PanelBack.Cure[0]], [HCP_PanelBack.Kill[0]]);

    /// <summary>The edge of a plain tooltip's bubble, for a shape.</summary>
    public static ThemeStyle StagePanelTooltipBorder { get; } = new([HCP_PanelBack.Cure[1]], [HCP_PanelBack.Kill[1]]);

    /// <summary>The grand window at the end of a match, for a shape: lit from its foot, with a glow around it.</summary>
    public static ThemeStyle StagePanelGlossyGlass { get; } =
        new(
            [
                new ThemeColor(new Gradient(Look.Ground.Lighter(0.05f), Look.PanelBottom), ThemeColor.RadialFill),
                new ThemeColor(Look.Player.WithAlpha(0.3f), ThemeColor.Glow),
            ],
            [
                new ThemeColor(
                    new Gradient(Color.Hex("#431a17").Lighter(0.05f), HCP_PanelBack.Kill[0].Gradient.Colors[^1]),
                    ThemeColor.RadialFill
                ),
                new ThemeColor(Generic_Theme.Kill[0].Color.WithAlpha(0.3f), ThemeColor.Glow),
            ]
        );

    /// <summary>The dark face of an emblem, and the plate under a name on the match's map.</summary>
    public static ThemeStyle StagePanelDarkColor { get; } =
        new(Look.PanelBottom, HCP_PanelBack.Kill[0].Gradient.Colors[^1]);

    /// <summary>Locked and empty things: the glyph and rim of an empty list's emblem.</summary>
    public static ThemeStyle HCP_PanelIconColor { get; } = new(Look.Muted, Color.Hex("#8a6a66"));

    /// <summary>The face of a body system's hexagon at the top of the match.</summary>
    public static ThemeStyle StagePanelAnatomySystemBarIconBack { get; } =
        new(Look.PanelTop, HCP_PanelBack.Kill[0].Gradient.Colors[0]);

    /// <summary>The disc of a disease on the match's map while it can be hit, and while it cannot yet.</summary>
    public static ThemeStyle HCP_ButtonColor { get; } =
        new(
            [
                new ThemeColor(Look.PanelTop, nameof(HealthConditionNodeBase2D.BackImageAvailableColor)),
                new ThemeColor(Color.Hex("#0e1d2e"), nameof(HealthConditionNodeBase2D.BackImageLockedColor)),
            ],
            [
                new ThemeColor(
                    HCP_PanelBack.Kill[0].Gradient.Colors[0],
                    nameof(HealthConditionNodeBase2D.BackImageAvailableColor)
                ),
                new ThemeColor(Color.Hex("#1d1315"), nameof(HealthConditionNodeBase2D.BackImageLockedColor)),
            ]
        );

    /// <summary>The band behind the home screens' top bar, for a shape: dark at the top, fading downwards.</summary>
    public static ThemeStyle Homescreen_TopBarHueChange { get; } =
        new(
            [new ThemeColor(Fade(Look.GroundDeep), ThemeColor.Fill)],
            [new ThemeColor(Fade(Homescreen_GenericDarkColor.Kill[0].Color), ThemeColor.Fill)]
        );

    /// <summary>A well sunk into a panel, for a shape.</summary>
    public static ThemeStyle HCP_InnerPanelBack { get; } =
        new(
            Surface(Color.Hex("#071322d9"), Color.Hex("#0a1a2dd9"), Color.Hex("#1f3d5a")),
            Surface(Color.Hex("#100b0cd9"), Color.Hex("#181112d9"), Color.Hex("#432826"))
        );

    /// <summary>An ordinary button's face, for a shape.</summary>
    public static ThemeStyle HCP_GenericButton { get; } =
        new(
            Surface(Color.Hex("#24507a"), Color.Hex("#143050"), Color.Hex("#4f86b5")),
            Surface(Color.Hex("#57302d"), Color.Hex("#2e1b1b"), Color.Hex("#a8554a"))
        );

    private static Gradient Fade(Color color) => new(color.WithAlpha(0.92f), color.WithAlpha(0));

    private static ThemeColor[] Surface(Color top, Color bottom, Color edge) =>
        [new(new Gradient(top, bottom), ThemeColor.Fill), new(edge, ThemeColor.Edge)];
}
