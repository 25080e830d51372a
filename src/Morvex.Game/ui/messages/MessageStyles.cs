/*
 * Builds the node trees that messages are shown in. MessageManagerBuilder hands each function in
 * All to AddStyles, which builds one tree to read its MessageStyle and keeps the function to build
 * a fresh tree per showing. Simple and Grand differ in what they pass to Window, while LeftIcon,
 * Bare and Ticker lay out their own panels. Each template ends in a MessagePanel that points at
 * the elements MessageShowing fills, and an element left null is skipped.
 */
namespace zudeviduduvoze.commonscripts.messagemanager;

/// <summary>The names and templates of the message styles that every scene can use.</summary>
public static partial class MessageStyles
{
    /// <summary>The general popup: a window as large as its icon, texts, content and buttons need.</summary>
    public const string BorderlessPanelSimple = nameof(BorderlessPanelSimple);

    /// <summary>No window at all: the content has the whole screen, and brings its own panel and close button.</summary>
    public const string Fullscreen = nameof(Fullscreen);

    /// <summary>The grand window at the end of a match.</summary>
    public const string WhiteBorderPanel = nameof(WhiteBorderPanel);

    /// <summary>A window with its icon beside the text.</summary>
    public const string GlossyPanelLeftIcon = nameof(GlossyPanelLeftIcon);

    public const string EventTicker = nameof(EventTicker);

    /// <summary>
    /// The preferred width of the window titles in Window and of the descriptions in the popups, so
    /// that long texts wrap instead of widening the panel.
    /// </summary>
    private const float TextWidth = 700;

    /// <summary>
    /// Used for both the ticker's place and its TallScreenSize, which need to start from the same
    /// size.
    /// </summary>
    private static readonly Vector2 TickerSize = new(480, 112);

    /// <summary>
    /// Lists functions rather than nodes, because a panel is destroyed with its showing and the
    /// next one needs its own. The tooltip template takes a style name, so a lambda binds it.
    /// </summary>
    internal static IEnumerable<Func<Node>> All =>
        [
            Simple,
            Bare,
            Grand,
            LeftIcon,
            Ticker,
            () => Tooltip(TooltipSimple),
            () => Tooltip(TooltipSimpleWithTip),
            () => Tooltip(TooltipSimpleWithArrow),
        ];

    /// <summary>What all tickers share: they stack down the top right of the screen.</summary>
    public static MessageStyle TickerStyle(string name) =>
        new(name, MessageType.Ticker)
        {
            MaxPanel = 3,
            ShowTime = 3,
            PaddingHeightBetweenTicker = Look.SmallGap,
        };

    /// <summary>
    /// Called by MessageShowing.Fill for each button text that has no template of the caller's. The
    /// text is empty here because AddButton sets the label afterwards.
    /// </summary>
    internal static Node Button(bool isMain) =>
        Ui.Button(
                isMain ? "Button" : "OtherButton",
                Place.Sized(0, Look.ButtonHeight),
                isMain ? ButtonStyle.Primary : ButtonStyle.Normal,
                out _,
                ""
            )
            .With(new LayoutElement { MinWidth = 280 });

    private static Node Simple() =>
        Window(BorderlessPanelSimple, Ui.Window(), Ui.Title(align: Align.Center), iconSize: 150);

    /// <summary>
    /// Same structure as Simple, with its own back, a display title and a smaller icon.
    /// </summary>
    private static Node Grand()
    {
        var back = new Image(
            Shape.Rounded(Look.Radius) with
            {
                Fill = Paint.Radial(new Vector2(0.5f, 1), 1, Look.Ground.Lighter(0.05f), Look.PanelBottom),
                Edge = Look.Text.WithAlpha(0.85f),
                Glow = Look.Player.WithAlpha(0.3f),
                GlowSize = 40,
            }
        );
        return Window(
            WhiteBorderPanel,
            [back, new ThemeElement(Theme.StagePanelGlossyGlass)],
            Ui.Display(),
            iconSize: 130
        );
    }

    /// <summary>
    /// The column stacks icon, title, description, content and buttons in the order they are listed
    /// here. Popup has to come last, as it takes the variables that the earlier entries assign. The
    /// back and the title are components of this one panel, so callers create new ones for each
    /// call.
    /// </summary>
    private static Node Window(string styleName, Component[] back, Label title, float iconSize) =>
        new("Panel", Place.Center(0, 0))
        {
            back,
            new Column(Look.Gap) { Padding = new Padding(48, 44) },
            new SizeFitter(),
            IconFrame(iconSize, out var icon),
            new Node("Title")
            {
                title,
                new LayoutElement { PreferredWidth = TextWidth },
            },
            Description(Align.Center, out var description),
            Content().As(out var content),
            Buttons(Align.Center).As(out var buttons),
            Ui.CloseButton(out var close),
            Popup(styleName, icon, title, description, content, buttons, close),
        };

    /// <summary>
    /// Sets the icon beside a column of texts, content and buttons, where Window stacks them all in
    /// one column.
    /// </summary>
    private static Node LeftIcon()
    {
        var node = new Node("Panel", Place.Center(0, 0))
        {
            Ui.Window(),
            GlossyPanelBuilder.Shine(out var glossy),
            new Row(40) { Padding = 48 },
            new SizeFitter(),
            IconFrame(200, out var icon),
            new Node("Texts", Place.Sized(0, 0))
            {
                new Column(Look.Gap),
                new Node("Title") { Ui.Title().As(out var title) },
                Description(Align.Left, out var description),
                Content().As(out var content),
                Buttons(Align.Left).As(out var buttons),
            },
            Ui.CloseButton(out var close),
            Popup(GlossyPanelLeftIcon, icon, title, description, content, buttons, close).As(out var panel),
        };
        // MessageShowing raises OnClose at the end of Destroy, after Root has been destroyed, so
        // the handler runs when the panel is already on its way out.
        panel.OnClose += glossy.OnClose;
        return node;
    }

    /// <summary>
    /// Has no place for title, description, icon or buttons, so a message's own texts and
    /// AllButtons do not appear in this style. Content is needed for anything to be seen besides
    /// the back.
    /// </summary>
    private static Node Bare() =>
        new("Panel")
        {
            new Node("InnerBack").As(out var content),
            new MessagePanel { MessageStyle = new(Fullscreen, MessageType.Popup), InnerBack = content },
        };

    /// <summary>
    /// Takes no clicks: the canvas group lets the pointer through to what lies behind, and the
    /// panel has neither a button row nor a close button. The description starts 34 down, just
    /// under the title's band.
    /// </summary>
    private static Node Ticker() =>
        new("Panel", Place.TopRight(TickerSize.X, TickerSize.Y).Inset(190, 250))
        {
            Ui.Panel(),
            // Its description keeps its lines at the smallest size of text on a screen narrower than 16:9.
            new TallScreenSize { Size = TickerSize },
            new CanvasGroup { BlocksRaycasts = false },
            new Row(18) { Padding = new Padding(22, 12) },
            new Node("IconFrame", Place.Sized(68, 68)) { new Node("Icon") { Ui.Icon(null).As(out var icon) } },
            new Node("Texts")
            {
                new Node("Title", Place.TopBand(34)) { Ui.Strong(color: Look.Gold).As(out var title) },
                new Node("Description", Place.Fill(0, 34, 0, 0))
                {
                    Ui.Caption(color: Look.Text).As(out var description),
                },
            },
            new MessagePanel
            {
                MessageStyle = TickerStyle(EventTicker),
                Icon = icon,
                Title = title,
                Description = description,
            },
        };

    /// <summary>
    /// Leaves GroupName and MaxPanel at their defaults, so these styles and Fullscreen share the
    /// group "Popup" and its single slot. Another popup waits for that slot unless it is immediate.
    /// </summary>
    private static MessagePanel Popup(
        string styleName,
        Image icon,
        Label title,
        Label description,
        Node content,
        Node buttons,
        GenericButton close
    ) =>
        new()
        {
            // The grand window ends a match, and is read at a glance on any screen.
            MessageStyle = new(styleName, MessageType.Popup) { GrowsOnTallScreens = styleName == WhiteBorderPanel },
            Icon = icon,
            Title = title,
            Description = description,
            InnerBack = content,
            ButtonRow = buttons,
            CloseButton = close,
        };

    /// <summary>
    /// The icon must stay a direct child of this frame: MessageShowing hides the icon's parent when
    /// there is nothing to show, and the halo goes with it. The negative inset makes the halo
    /// overhang by half the size, so a 150 icon gets one 300 across.
    /// </summary>
    private static Node IconFrame(float size, out Image icon) =>
        new("IconFrame", Place.Sized(size, size))
        {
            Ui.Halo(Place.Fill(-size / 2), Look.Player.WithAlpha(0.28f))
                .With(new ThemeElement(Theme.Generic_Theme) { KeepAlpha = true }),
            new Node("Icon") { Ui.Icon(null).As(out icon) },
        };

    private static Node Description(Align align, out Label label) =>
        new("Description")
        {
            (label = new Label("", 28, FontWeight.Regular, align) { Color = Look.Text.Darker(0.12f) }),
            new LayoutElement { PreferredWidth = TextWidth },
        };

    /// <summary>
    /// Has no size of its own, so the room that ShowContent measures comes from the layout. It is
    /// hidden when the message has no living content.
    /// </summary>
    private static Node Content() => new("InnerBack", Place.Sized(0, 0)) { new Column() };

    /// <summary>
    /// Holds nothing but the message's buttons: Fill destroys each child of the row that is not one
    /// of the caller's templates, so a fixed element placed here would be lost.
    /// </summary>
    private static Node Buttons(Align align) =>
        new("Buttons") { new Row(Look.Gap, align) { Padding = new Padding(0, 8, 0, 0) } };
}
