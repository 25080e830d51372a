namespace zudeviduduvoze.morvex.ui;

public static partial class Ui
{
    /// <summary>A themed sheet of glass: the back of its node.</summary>
    public static Component[] Panel(float radius = Look.Radius) => Themed(Shape.Rounded(radius), Theme.HCP_PanelBack);

    /// <summary>A panel that floats over a screen, with a shadow.</summary>
    public static Component[] Window() =>
        Themed(
            Shape.Rounded(Look.Radius) with
            {
                Shadow = Color.Black.WithAlpha(0.6f),
                ShadowSize = 36,
            },
            Theme.HCP_PanelBack
        );

    /// <summary>A dark recess for slots, fields and the rows inside a panel.</summary>
    public static Component[] Well(float radius = Look.SmallRadius) =>
        Themed(Shape.Rounded(radius), Theme.HCP_InnerPanelBack);

    /// <summary>Darkens what lies behind its node, and keeps the pointer from it.</summary>
    public static Component[] Dim(float alpha = 0.78f) =>
        [
            new Image(Look.GroundDeep.WithAlpha(alpha)),
            new ThemeElement(Theme.Homescreen_GenericDarkColor) { KeepAlpha = true },
        ];

    /// <summary>A tile lit from within in its own colour, over <paramref name="ground"/> (the deep ground by default).</summary>
    public static Shape Card(Color accent, float radius = Look.Radius, Color? ground = null) =>
        Shape.Rounded(radius) with
        {
            Fill = Paint.Radial(
                new Vector2(0.5f, 0.7f),
                0.8f,
                Color.Lerp(ground ?? Look.GroundDeep, accent, 0.5f),
                Color.Lerp(ground ?? Look.GroundDeep, accent, 0.08f)
            ),
            Edge = accent,
        };

    /// <summary>A bright, softly shaded face in one colour, for what carries <see cref="Look.Ink"/> text.</summary>
    public static Shape Gloss(Shape shape, Color color) =>
        shape with
        {
            Fill = Paint.Vertical(color.Lighter(0.35f), color.Darker(0.12f)),
        };

    /// <summary>The ground of a whole scene, with its faint grid.</summary>
    public static Node Ground() =>
        new("Ground") { Themed(Shape.Rectangle, Theme.HCP_BackgroundColor), new GridLines() };

    /// <summary>The quality step that draws a ground's grid from the medium level up.</summary>
    public static SwitchOnQualityStep GridStep(Node ground) =>
        new()
        {
            StepId = "Grid",
            Components =
            [
                new ComponentQualityInfo { Component = ground.Require<GridLines>(), ActivateOnQuality = true },
            ],
            QualityRequiredLevel = 1,
        };

    /// <summary>A soft patch of light behind the focus of a screen.</summary>
    public static Node Halo(Place place, Color color) =>
        new("Halo", place) { new Image(Shape.Spot, color) { RaycastTarget = false } };

    /// <summary>A thin line. In a column, place it as <c>Place.TopBand(2)</c>.</summary>
    public static Node Divider(Place place) =>
        new("Divider", place)
        {
            new Image(Look.PanelEdge.WithAlpha(0.45f)) { RaycastTarget = false },
            new ThemeElement(Theme.GenericPanelContour) { KeepAlpha = true },
        };

    /// <summary>A picture or tinted glyph that lets the pointer through.</summary>
    public static Image Icon(Sprite? sprite, Color? color = null) =>
        new(sprite, color ?? Color.White) { RaycastTarget = false };

    /// <summary>A glyph in a glowing hexagon, in one colour.</summary>
    public static Node Emblem(string name, Place place, Sprite? glyph, Color color) =>
        Emblem(name, place, glyph, new ThemeStyle(color));

    /// <summary>A glyph in a glowing hexagon, in the main colour of a style.</summary>
    public static Node Emblem(string name, Place place, Sprite? glyph, ThemeStyle color)
    {
        var (face, mark) = (Icon(Shape.Hexagon with { EdgeWidth = 3 }), Icon(glyph));
        var (cure, kill) = (color.Cure[0].Color, color.Kill[0].Color);
        return new(name, place)
        {
            face,
            new ThemeElement(
                new ThemeStyle(
                    EmblemFace(cure, Theme.StagePanelDarkColor.Cure[0].Color),
                    EmblemFace(kill, Theme.StagePanelDarkColor.Kill[0].Color)
                )
            )
            {
                ObjectToColor = face,
            },
            new Node("Glyph", Place.Fraction(0.25f, 0.25f, 0.75f, 0.75f))
            {
                mark,
                new ThemeElement(new ThemeStyle(cure.Lighter(0.3f), kill.Lighter(0.3f))) { ObjectToColor = mark },
            },
        };
    }

    /// <summary>The red count on the top right corner of its parent.</summary>
    public static Node Badge(out Label count, string name = "Badge") =>
        new(name, Place.TopRight(42, 42).At(10, 10).WithPivot(0.5f, 0.5f))
        {
            Icon(Shape.Circle with { Fill = Look.Opponent, Edge = Color.White }),
            new LayoutElement { IgnoreLayout = true },
            new Node("Count") { Line("!", Look.CaptionSize, FontWeight.Bold, Align.Center, Color.White).As(out count) },
        };

    /// <summary>What a list shows in place of entries: why there are none, or what unlocks them.</summary>
    public static Node EmptyState(string name, Sprite? glyph, string text, out Label label) =>
        new(name, Place.Center(720, 320))
        {
            Emblem("Emblem", Place.Top(170, 170), glyph, Theme.HCP_PanelIconColor),
            new Node("Text", Place.BottomBand(124)) { Body(text, Align.Top, Look.TextSecondary).As(out label) },
        };

    /// <summary>The sign that something is being waited for.</summary>
    public static Node Spinner(Place place) =>
        new("Spinner", place.WithPivot(0.5f, 0.5f))
        {
            Icon("Icons/Spinner"),
            new ThemeElement(Theme.Generic_Theme),
            new Spin(-300),
        };

    private static ThemeColor[] EmblemFace(Color color, Color ground) =>
        [
            new(ground, ThemeColor.Fill),
            new(color.Lighter(0.2f), ThemeColor.Edge),
            new(color.WithAlpha(0.4f), ThemeColor.Glow),
        ];

    private static Component[] Themed(Shape shape, ThemeStyle style) => [new Image(shape), new ThemeElement(style)];
}
