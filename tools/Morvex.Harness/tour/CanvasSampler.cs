/*
 * Builds one screen of three columns, for shapes, text and controls, then works the controls
 * through the driver and takes two pictures. Section frames each column, while Shapes, Texts and
 * Controls return the nodes that fill it. The node names double as addresses: Run types, scrolls
 * and hovers by the names that Controls gives. The popup is added only after the first picture, so
 * the second shows the same screen behind a blurred backdrop.
 */
namespace Morvex.Harness;

/// <summary>Everything that the canvas can draw, on one screen.</summary>
internal sealed class CanvasSampler : ITourStop
{
    public static readonly Color Cyan = Color.Hex("#35d6f5");
    public static readonly Color Gold = Color.Hex("#ffc54d");

    public static readonly Shape Ground = Shape.Rectangle with
    {
        Fill = Paint.Radial(Color.Hex("#12395c"), Color.Hex("#040a14")),
    };

    /// <summary>
    /// The base for most framed surfaces here. Each use takes a changed copy through a with
    /// expression, so a new shadow, fill or edge in one place leaves the others as they are.
    /// </summary>
    public static readonly Shape Panel = Shape.Rounded(18) with
    {
        Fill = Paint.Vertical(Color.Hex("#17334f"), Color.Hex("#0b1a2c")),
        Edge = Color.Hex("#3d6b94"),
    };

    private static readonly Color Orange = Color.Hex("#ff5a3c");
    private static readonly Color Faint = Color.Hex("#8fa9c2");
    private static readonly Color Night = Color.Hex("#07121f");
    private static readonly Paint Golden = Paint.Vertical(Color.Hex("#ffdf8a"), Color.Hex("#f59e20"));

    /// <summary>
    /// Drawn in white so that a tint gives it its colour. The slanted corners run between 2 and 20
    /// and between 44 and 62 of the 64 units, so a slice of 24 from each side holds them whole and
    /// leaves only straight edges in the middle 16 to stretch.
    /// </summary>
    private static readonly Picture? Frame = Sprite.FromBytes(
        """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64">
          <path d="M20 2H62V44L44 62H2V20Z" fill="none" stroke="#fff" stroke-width="3"/>
        </svg>
        """u8.ToArray()
    );

    /// <summary>
    /// Whichever icon is listed first will do, so the sampler depends on no particular name; with
    /// no icons at all, First throws.
    /// </summary>
    private static string AnyIcon => Assets.List("Icons/").First();

    public string Name => "canvas";

    public void Run(Tour tour)
    {
        var driver = tour.Driver;
        var screen = driver.Show(
            new Node("Sampler")
            {
                new Image(Ground),
                new Row(28) { Padding = 40 },
                Section("Shapes", Shapes()),
                Section("Text", Texts()),
                Section("Controls", Controls()),
            }
        );
        // The names must match nodes made in Controls. Hovering comes last, so that the pointer
        // rests on the Play button when the picture is taken.
        driver.Type("Field", "Typed through the keyboard");
        driver.Scroll("List", -0.4f);
        driver.Hover("Play");
        driver.Wait(1);
        tour.Shot("sampler");

        // Added to the screen already showing, since the backdrop needs something behind it to
        // blur. One step is run before the picture so that the popup is drawn.
        screen.Add(Popup());
        driver.Step();
        tour.Shot("backdrop");
    }

    /// <summary>
    /// A preferred width of 0 with a flexible share of 1 makes the three columns split the row
    /// evenly, whatever their content would ask for. The content array is added last, below the
    /// title.
    /// </summary>
    private static Node Section(string title, Node[] content) =>
        new(title)
        {
            new Image(Panel with { Shadow = Color.Black.WithAlpha(0.5f) }),
            new LayoutElement { PreferredWidth = 0, FlexibleWidth = 1 },
            new Column(22) { Padding = 32 },
            Text(
                new Label(title, 22, FontWeight.SemiBold)
                {
                    Uppercase = true,
                    LetterSpacing = 3,
                    Color = Faint,
                }
            ),
            content,
        };

    private static Node Text(Label label) => new("Text") { label };

    /// <summary>
    /// Each image gets a node of its own with a fixed size of 104 by 104, so shapes without a
    /// natural size and pictures with one line up alike.
    /// </summary>
    private static Node Strip(params Image[] images) =>
        new("Strip")
        {
            new Row(24, Align.Center),
            images.Select(image => new Node("Sample", Place.Sized(104, 104)) { image }),
        };

    private static Node[] Shapes()
    {
        // Read once, so that the four samples in the third strip show the same icon and differ
        // only by tint, greyscale and fill.
        var picture = AnyIcon;
        // The strips go from painted shapes with glows and edges, through partly filled ones, to a
        // picture treated in four ways. A fill amount is a share of the whole: 0.7 clockwise on
        // the ring covers 252 of 360 degrees. In the window below them, the ribbon and the line
        // are 900 wide and turned, so that they run past the edge and show what the mask cuts off.
        return
        [
            Strip(
                new(Shape.Rounded(22) with { Fill = Golden }),
                new(Shape.Circle with { Fill = Paint.Vertical(Cyan.Lighter(0.3f), Cyan.Darker(0.3f)), Glow = Cyan }),
                new(Shape.Hexagon with { Fill = Night, Edge = Orange, EdgeWidth = 4, Glow = Orange }),
                new(Shape.Ring(4) with { Glow = Color.White }, Cyan)
            ),
            Strip(
                new(Shape.Ring(10), Cyan) { Fill = ImageFill.Clockwise, FillAmount = 0.7f },
                new(Shape.Rounded(22), Orange) { Fill = ImageFill.Anticlockwise, FillAmount = 0.4f },
                new(Shape.Hexagon, Gold) { Fill = ImageFill.FromBottom, FillAmount = 0.6f },
                new(Shape.Spot, Cyan) { Blend = BlendMode.Additive }
            ),
            Strip(
                new(picture),
                new(picture, Gold),
                new(picture, Gold) { Greyscale = 1 },
                new(picture) { Fill = ImageFill.Clockwise, FillAmount = 0.6f }
            ),
            new Node("Window")
            {
                new Image(
                    Panel with
                    {
                        Fill = Paint.Radial(new(0.5f, 0.7f), 0.8f, Color.Hex("#6b45b0"), Night),
                        Edge = Color.Hex("#b78cff"),
                    }
                ),
                new Mask { Radius = 16, Inset = 2 },
                new Node("Ribbon", Place.Center(900, 70))
                {
                    new Image(Orange),
                    new Label("Masked and turned", 34, FontWeight.Bold, Align.Center),
                }.Turned(38),
                new Node("Line", Place.Center(900, 2)) { new Image(Cyan) }.Turned(-8),
            },
        ];
    }

    /// <summary>
    /// Each label shows one ability, so a fault in the picture points to its cause. The two
    /// overlong lines both turn wrapping off: one is cut with an ellipsis, the other may shrink
    /// from 44 down to 18. The escaped text must appear with its tags as plain letters, next to
    /// tags that do take effect. The doctor picture is the first listed that has a png, so that a
    /// bitmap is drawn beside the vector frame.
    /// </summary>
    private static Node[] Texts() =>
        [
            Text(new Label("Campaign", 64, FontWeight.Bold)),
            Text(new Label("Today AVAWAY 0123456789 Ελληνικά Кириллица", 18, FontWeight.Regular) { Color = Faint }),
            Text(
                new Label(
                    $"Deals {RichText.Colored("<b>214</b>", Gold)} damage to a <i>captured</i> disease, and <size=70%>a little</size> <alpha=#80>less</alpha> to its neighbours. {RichText.Escape("<b>Not a tag.</b>")}"
                )
            ),
            Text(new Label("A line that is far too long for its box, and is cut") { Wrap = false, Ellipsis = true }),
            Text(new Label("A line that is far too long shrinks to fit", 44) { Wrap = false, MinFontSize = 18 }),
            Text(
                new Label("Outline", 56, FontWeight.Bold)
                {
                    Color = Gold,
                    OutlineColor = Color.Hex("#7a2e00"),
                    OutlineWidth = 4,
                }
            ),
            Text(new Label("Glow", 56, FontWeight.Bold) { GlowColor = Cyan }),
            Text(new Label("Underlay", 56, FontWeight.Light) { UnderlayColor = Color.Black }),
            Text(new Label($"Costs 250 {RichText.Icon(AnyIcon)} a turn")),
            new Node("Nine-slice")
            {
                new Image(Frame?.Sliced(24), Cyan),
                new Node("Bitmap", Place.Fill(16))
                {
                    new Image(Assets.List("Sprites/Doctors/").First(path => Assets.Find(path, ".png") is not null)),
                },
            },
        ];

    /// <summary>
    /// The slider comes after its fill and handle because it takes the nodes that As hands out, and
    /// those variables are set only once the earlier nodes are built. The list's content starts
    /// with no height and is sized by its fitter to hold the entries: twelve of 84 with eleven gaps
    /// of 12 come to 1140, which gives the scrolling in Run something to move.
    /// </summary>
    private static Node[] Controls() =>
        [
            new Node("Play", Place.Sized(0, 72))
            {
                // The glow is a weaker gold than the fill, at an alpha of 0.4, so the button stays
                // the brighter of the two.
                new Image(Shape.Rounded(16) with { Fill = Golden, Glow = Gold.WithAlpha(0.4f) }),
                new Button(),
                new Row { Padding = new(56, 0) },
                Text(new Label("PLAY", 30, FontWeight.Bold) { Color = Night }),
            },
            new Node("Volume", Place.TopBand(36))
            {
                new Node("Track", Place.MiddleBand(12)) { new Image(Shape.Capsule, Night) },
                new Node("Fill", Place.MiddleBand(12)) { new Image(Shape.Capsule, Cyan) }.As(out var fill),
                new Node("Handle", Place.Center(34, 34)) { new Image(Shape.Circle with { Shadow = Color.Black }) }.As(
                    out var handle
                ),
                new Slider
                {
                    Fill = fill,
                    Handle = handle,
                    Value = 0.6f,
                },
            },
            new Node("Field", Place.TopBand(64))
            {
                new Image(Panel with { Fill = Night }),
                new InputField(),
                new Node("Text", Place.Fill(20, 0)) { new Label() },
            },
            new Node("List")
            {
                new ScrollView(),
                new Node("Content", Place.TopBand(0))
                {
                    new Column(12),
                    new SizeFitter(Axes.Vertical),
                    Enumerable.Range(1, 12).Select(Entry),
                },
            },
        ];

    /// <summary>
    /// The number sets both texts, so the rows can be told apart after scrolling: the first reads
    /// 125 XP and the twelfth 1500 XP. The empty node stands between the name and the points.
    /// </summary>
    private static Node Entry(int number) =>
        new("Entry", Place.TopBand(84))
        {
            new Image(Panel),
            new Row(16) { Padding = new(24, 0) },
            Text(new Label($"Mission {number}", 28, FontWeight.SemiBold)),
            new Node("Space"),
            Text(new Label($"{number * 125} XP", 22) { Color = Cyan }),
        };

    /// <summary>
    /// The popup joins a screen whose children are laid out in a row, so it must ignore the layout;
    /// otherwise it would be placed as a fourth column. The backdrop comes before the panel, which
    /// keeps the panel in front of the blur.
    /// </summary>
    private static Node Popup() =>
        new("Popup")
        {
            new LayoutElement { IgnoreLayout = true },
            new Backdrop { Color = new Color(0.7f, 0.7f, 0.7f) },
            new Node("Panel", Place.Center(720, 280))
            {
                new Image(Panel with { Shadow = Color.Black, ShadowSize = 48 }),
                new Label("Over a blurred backdrop", 44, FontWeight.Bold, Align.Center),
            },
        };
}
