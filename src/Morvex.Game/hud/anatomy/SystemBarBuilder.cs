/*
 * Composes the node tree of one system's bar and hands back the SystemBar component that drives
 * it. Build captures the images, labels and nodes with out variables while the nested initializers
 * run, then puts them into their resting state, and last adds the component with references to
 * them. That order matters, because the component's properties can be filled only once the tree
 * has assigned the variables. Smoke makes the puffs of the stealth effect, and SystemBarLayout
 * supplies the bar's size and position.
 */
namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>
/// A body system's bar: its hexagon and icon between the player's next damage, on the left in cyan, and the opponent's,
/// on the right in orange, with the system's turn meter beneath.
/// </summary>
public static class SystemBarBuilder
{
    /// <summary>
    /// Equal to SystemBarLayout.Height, so the hexagon takes the bar's full height and stands (96 -
    /// 52) / 2 = 22 above and below the capsule's band. The icon's inset of 22 then leaves it 96 -
    /// 44 = 52 across.
    /// </summary>
    private const float Hex = 96;

    /// <summary>
    /// The system's enum name serves both as the node's name and, in "Icons/{system}", as the
    /// icon's path, so renaming an enum member also needs its icon renamed.
    /// </summary>
    public static SystemBar Build(SystemName system)
    {
        var color = Look.Of(system);
        // Counted from the screen's centre. At a width of 290 the circulatory bar spans -795 to
        // -505 and the respiratory one -485 to -195, which leaves 20 between them; a wider bar
        // eats into that gap.
        var at = SystemBarLayout.Of(system);
        var hexagon = Shape.Hexagon;
        var node = new Node(
            system.ToString(),
            Place.Center(SystemBarLayout.Width, SystemBarLayout.Height).At(at.X, at.Y)
        )
        {
            new Node("Capsule", Place.MiddleBand(52))
            {
                new Image(Shape.Capsule).As(out var capsule),
                new ThemeElement(Theme.HCP_PanelBack),
                new Node("Selected")
                {
                    Ui.Icon(Shape.Capsule.Outlined(3) with { Glow = color, GlowSize = 14 }, color)
                        .As(out var backSelected),
                },
                new Node("Dim")
                {
                    Ui.Icon(Shape.Capsule, Look.GroundDeep).As(out var backNotSelected),
                    new ThemeElement(Theme.Homescreen_GenericDarkColor) { KeepAlpha = true },
                },
                new Node("LeftDamage", Place.Left(88, 52).At(6, 0))
                {
                    Ui.Line("0", Look.HeadingSize, FontWeight.Bold, Align.Center, Look.Player).As(out var user),
                },
                new Node("RightDamage", Place.Right(88, 52).At(-6, 0))
                {
                    Ui.Line("0", Look.HeadingSize, FontWeight.Bold, Align.Center, Look.Opponent).As(out var opponent),
                },
            },
            new Node("Hex", Place.Sized(Hex, Hex))
            {
                new Node("Time", Place.Fill(-14))
                {
                    Ui.Icon(hexagon with { Glow = Color.White, GlowSize = 18 }, color.WithAlpha(0.5f)).As(out var time),
                },
                new Node("Back")
                {
                    new Image(hexagon, Look.PanelTop).As(out var back),
                    new ThemeElement(Theme.StagePanelAnatomySystemBarIconBack).As(out var backTheme),
                },
                new Node("Edge") { Ui.Icon(hexagon.Outlined(4), color).As(out var edge) },
                new Node("Icon", Place.Fill(22)) { Ui.Icon($"Icons/{system}", color).As(out var icon) },
                new Node("Over") { Ui.Icon(hexagon, Color.Clear).As(out var over) },
                new Node("Stealth")
                {
                    Smoke(-30, 18, 52, out var smoke1),
                    Smoke(28, -20, 60, out var smoke2),
                    Smoke(4, 30, 44, out var smoke3),
                },
                new Node("Taunt", Place.Fill(-10), active: false)
                {
                    Ui.Icon(hexagon.Outlined(5) with { Glow = Look.Opponent, GlowSize = 16 }, Look.Opponent),
                }.As(out var taunt),
            },
            new Node("Meter", Place.Bottom(150, 8).At(0, -2))
            {
                Ui.Icon(Shape.Capsule, Look.GroundDeep.WithAlpha(0.8f)),
                new ThemeElement(Theme.Homescreen_GenericDarkColor) { KeepAlpha = true },
                new Node("Fill")
                {
                    new Image(Shape.Capsule, color)
                    {
                        // The fill shows the left part of the capsule in proportion to FillAmount:
                        // 1, the starting value, shows it whole and 0.25 its left quarter.
                        Fill = ImageFill.FromLeft,
                        FillAmount = 1,
                        RaycastTarget = false,
                    }.As(out var meter),
                },
            },
            BuffIcons.BuildBarStrip(Place.BottomBand(44).At(0, -52)).As(out var buffs),
            // The diseases hit in the system's turn, below the buffs; a turn-based match gives it no rows.
            new Node("DiseaseHitPanel", Place.Bottom(360, 0).At(0, -104))
            {
                new Node("Container", Place.TopBand(0))
                {
                    // The container starts with no height, and the fitter stretches it as rows are
                    // added under the column.
                    new Column(Look.SmallGap / 2),
                    new SizeFitter(Axes.Vertical),
                }.As(out var hitRows),
            }.As(out var hits),
            new GenericButton().As(out var button),
            new CanvasGroup().As(out var hexGroup),
        };
        // From here on the bar is set to rest: no overlay, no turn glow, no selection and no
        // smoke, until the component's users change it.
        over.Enabled = false;
        time.Alpha = 0;
        backSelected.Alpha = 0;
        // The dim layer rests at half strength while the selected glow above is at zero, so a new
        // bar looks unselected.
        backNotSelected.Alpha = 0.5f;
        // Lets the capsule receive the pointer for the button on the bar's root node; the meter's
        // fill has its own raycast turned off.
        capsule.RaycastTarget = true;
        // The same list goes to the component as StealthImages, so the puffs it receives are
        // already disabled.
        List<Image> stealth = [smoke1, smoke2, smoke3];
        stealth.ForEach(image => image.Enabled = false);
        return node.Add(
            new SystemBar
            {
                Name = system,
                Button = button,
                LeftDamage = user,
                RightDamage = opponent,
                Back = back,
                BackTheme = backTheme,
                BackSelected = backSelected,
                BackNotSelected = backNotSelected,
                Icon = icon,
                SystemTime = time,
                TurnMeterBar = meter,
                OverColor = over,
                ImageToGrayscale = [new(icon), new(edge), new(meter)],
                StealthImages = stealth,
                TauntSign = taunt,
                HexCanvasGroup = hexGroup,
                BuffPanel = buffs.Require<AbilityBuffUIPanel>(),
                DiseaseHitPanel = hits.Add(new DiseaseHitPanel { Container = hitRows }),
            }
        );
    }

    /// <summary>
    /// The assignment inside the initializer both adds the image as the node's child and sets the
    /// out parameter, which lets Build collect the puffs without searching the tree. The offsets
    /// are relative to the hexagon's "Stealth" node.
    /// </summary>
    private static Node Smoke(float x, float y, float size, out Image image) =>
        new("Smoke", Place.Sized(size, size).At(x, y))
        {
            (image = Ui.Icon(Shape.Spot, Look.TextSecondary.WithAlpha(0.55f))),
        };
}
