/*
 * Builds the turn banner's nodes and the TurnPanel that animates them. Build lays out a pill that
 * grows with the name, its glow, face and outline, and three arrow groups around it, which Arrows
 * makes from one pattern turned three ways. The root starts inactive and the groups transparent;
 * TurnPanel shows them when a turn begins.
 */
namespace zudeviduduvoze.morvex.stage;

internal static class TurnPanelBuilder
{
    private const float Height = 84;
    private const float ArrowSide = 40;
    /// <summary>
    /// Smaller than ArrowSide, so neighbouring arrows overlap by 6 units.
    /// </summary>
    private const float ArrowStep = 34;
    /// <summary>
    /// Three arrows span 2 * 34 + 40 = 108 units, and this gives 110.
    /// </summary>
    private const float ArrowRoom = 3 * ArrowStep + 8;

    /// <summary>
    /// Above the centre of the screen, as the body systems' bars are, so that on a tall screen the banner slides along
    /// under their strips rather than across the bars.
    /// </summary>
    private const float Y = 138;

    public static Node Build(out TurnPanel panel)
    {
        // Half the height as radius, 42, makes the ends full half circles.
        var shape = Shape.Rounded(Height / 2);
        // The band adds ArrowRoom above and below the pill. The container starts at width 0 and is
        // fitted to the name plus its padding; the backs and arrows ignore the layout, so they do
        // not widen it.
        var node = new Node("TurnPanel", Place.MiddleBand(Height + 2 * ArrowRoom).At(0, Y), active: false)
        {
            new CanvasGroup { BlocksRaycasts = false }.As(out var group),
            new Node("Container", Place.Center(0, Height))
            {
                new Row(0, Align.Center) { Padding = new Padding(56, 0) },
                new SizeFitter(Axes.Horizontal),
                new Node("Glow", Place.Fill(-6))
                {
                    Ui.Icon(shape with { Glow = Color.White, GlowSize = 28 }).As(out var glow),
                }.With(new LayoutElement { IgnoreLayout = true }),
                new Node("Face", Place.Fill())
                {
                    Ui.Icon(shape with { Fill = Paint.Vertical(Color.White, Color.White.Darker(0.45f)) })
                        .As(out var face),
                }.With(new LayoutElement { IgnoreLayout = true }),
                new Node("Outline", Place.Fill()) { Ui.Icon(shape.Outlined(3)).As(out var outline) }.With(
                    new LayoutElement { IgnoreLayout = true }
                ),
                new Node("Text", Place.Sized(0, Height)) { Ui.Title().As(out var text) },
                Arrows(
                    "Left",
                    Place.Left(ArrowRoom, ArrowSide).At(-ArrowRoom - 12, 0),
                    "Icons/Left",
                    Vector2.UnitX,
                    out var left
                ),
                Arrows(
                    "Right",
                    Place.Right(ArrowRoom, ArrowSide).At(ArrowRoom + 12, 0),
                    "Icons/Right",
                    -Vector2.UnitX,
                    out var right
                ),
                Arrows(
                    "Top",
                    Place.Top(ArrowSide, ArrowRoom).At(0, ArrowRoom + 8),
                    "Icons/Up",
                    -Vector2.UnitY,
                    out var top
                ),
            }.As(out var container),
        };
        node.Add(
            panel = new TurnPanel
            {
                CanvasGroup = group,
                Container = container,
                Text = text,
                TextFace = face,
                TextOutline = outline,
                TextGlow = glow,
                ArrowLeft = left,
                ArrowRight = right,
                ArrowTop = top,
            }
        );
        return node;
    }

    /// <param name="towardName">From the first arrow toward the third, which stands nearest the name.</param>
    private static Node Arrows(string name, Place place, string glyph, Vector2 towardName, out TurnArrows arrows)
    {
        var isVertical = towardName.Y != 0;
        // The first arrow sits at the end away from the name: the top for the vertical group, the
        // left when the name lies to the right, otherwise the right.
        var first =
            isVertical ? Place.Top(ArrowSide, ArrowSide)
            : towardName.X > 0 ? Place.Left(ArrowSide, ArrowSide)
            : Place.Right(ArrowSide, ArrowSide);
        var images = Enumerable
            .Range(0, 3)
            .Select(index =>
            {
                // For the left group the steps are 0, 34 and 68 to the right; for the top group
                // they are 0, -34 and -68, down toward the banner.
                var step = towardName * index * ArrowStep;
                return new Node($"Arrow{index + 1}", first.At(step.X, step.Y)) { Ui.Icon(glyph) };
            })
            .ToList();
        var node = new Node(name, place)
        {
            new CanvasGroup { Alpha = 0 }.As(out var group),
            images,
            new LayoutElement { IgnoreLayout = true },
        };
        // The order matters: TurnPanel moves the first two and gathers them on the third.
        arrows = new TurnArrows(
            group,
            images[0].Require<Image>(),
            images[1].Require<Image>(),
            images[2].Require<Image>()
        );
        return node;
    }
}
