namespace zudeviduduvoze.morvex.ui;

public static partial class Ui
{
    private const float ScrollBarRoom = 18;

    /// <summary>A rounded bar on a dark track or, with more than one step, a row of blocks.</summary>
    public static Node Bar(string name, Place place, Gradient color, out QLProgressBar bar, int steps = 1)
    {
        var shape = steps > 1 ? Shape.Rounded(4) : Shape.Capsule;
        var container = new Node("Steps");
        bar = new QLProgressBar
        {
            ProgressBarContainer = container,
            ProgressBarStepTemplate = () => BarStep(shape, color),
            Digital = steps > 1,
            NumberOfDigitalStep = steps,
            PaddingWidth = 0,
            PaddingHeight = 0,
            Spacing = 4,
            PixelPerfect = false,
        };
        return new Node(name, place) { container, bar };
    }

    /// <summary>A scrolling list, with a scroll bar when it runs downwards, whose entries the given group arranges.</summary>
    /// <remarks>The view clips at its own edges: give the group padding for glows and badges.</remarks>
    public static Node ScrollList(
        string name,
        Place place,
        LayoutGroup group,
        out GenericList list,
        Axes axes = Axes.Vertical
    )
    {
        var isVertical = axes == Axes.Vertical;
        var content = new Node(
            "Content",
            isVertical ? Place.TopBand(0).Shrink(0, 0, ScrollBarRoom, 0) : Place.LeftBand(0)
        )
        {
            group,
            new SizeFitter(axes),
        };
        var view = new ScrollView(axes) { Content = content };
        var node = new Node(name, place) { view, content, (list = new GenericList { ContentPanel = content }) };
        if (isVertical)
        {
            view.Thumb = new Node("Thumb") { Icon(Shape.Capsule), new ThemeElement(Theme.GenericPanelContour) };
            node.Add(new Node("ScrollBar", Place.RightBand(7).Shrink(0, 8, 0, 8)) { view.Thumb });
        }
        return node;
    }

    public static Node Slider(string name, Place place, out Slider slider)
    {
        var fill = new Node("Fill") { Icon(Shape.Capsule), new ThemeElement(Theme.Generic_Theme) };
        // The knob takes the pointer over all of its face: at either end of the track half of it stands beyond.
        var knob = Icon(Gloss(Shape.Circle, Look.Text) with { Shadow = Color.Black.WithAlpha(0.5f), ShadowSize = 8 });
        knob.RaycastTarget = true;
        var handle = new Node("Handle", Place.Center(36, 36)) { knob };
        return new Node(name, place)
        {
            new Node("Track", Place.MiddleBand(14)) { Well(7), fill },
            handle,
            (slider = new Slider { Fill = fill, Handle = handle }),
        };
    }

    /// <summary>A choice among many texts, whose list opens below it and scrolls.</summary>
    public static Node Dropdown(string name, Place place, out Dropdown dropdown, float listHeight = 420)
    {
        var caption = Line("", Look.CaptionSize, FontWeight.Medium, Align.Left, Look.Text);
        caption.Ellipsis = true;
        var list = new Node("List", Place.BottomBand(listHeight).At(0, -listHeight - 6))
        {
            // Over whatever stands below the drop-down, to the eye and to the pointer.
            new Canvas { OverrideSorting = true, SortingOrder = 30 },
            Window(),
            ScrollList("Options", Place.Fill(8), new Column(2), out var options),
        };
        var node = new Node(name, place)
        {
            Well(),
            new GenericButton().As(out var face),
            new Node("Caption", Place.Fill(18, 0, 56, 0)) { caption },
            new Node("Chevron", Place.Right(28, 28).Inset(16, 0)) { Icon("Icons/Down", Look.TextSecondary) },
            list,
        };
        dropdown = node.Add(
            new Dropdown
            {
                Face = face,
                Caption = caption,
                List = list,
                Content = options.ContentPanel,
                OptionTemplate = option =>
                {
                    var row = Button("Option", Place.TopBand(48), ButtonStyle.Tab, out var button, option);
                    return (row, button);
                },
            }
        );
        return node;
    }

    /// <summary>A line for the player to type in.</summary>
    public static Node Field(string name, Place place, string placeholder, out InputField field)
    {
        var hint = new Node("Placeholder", Place.Fill(20, 0))
        {
            Line(placeholder, Look.BodySize, FontWeight.Regular, Align.Left, Look.Muted),
        };
        var label = new Label("", Look.BodySize) { Color = Look.Text, Wrap = false };
        return new Node(name, place)
        {
            Well(),
            hint,
            new Node("Text", Place.Fill(20, 0)) { label },
            (field = new InputField { Label = label, Placeholder = hint }),
        };
    }

    private static Node BarStep(Shape shape, Gradient color) =>
        new("Step")
        {
            new Node("Track", Place.TopLeft(0, 0)) { Icon(shape, Color.White.WithAlpha(0.1f)).As(out var track) },
            new Node("Fill", Place.TopLeft(0, 0))
            {
                Icon(shape with { Fill = Paint.Vertical(Color.White, Color.White.Darker(0.28f)) }).As(out var fill),
            },
            new QLProgressBarStep
            {
                Images = [new(track) { ColorizeImage = false, ResizeImage = false }, new(fill) { Color = color }],
            },
        };
}
