/*
 * Builds the node tree of the loading screen: a background, a splash panel, a hints panel and a
 * status block. The helpers return their panels and hand back, through out parameters, the images,
 * labels and nodes that must be reached later. Build then passes these to one LoadingScreen
 * component, together with a table of functions that build a hint's node on demand. No hint is
 * built here, so HintLocation starts empty.
 */
namespace zudeviduduvoze.morvex;

public static class LoadingScreenBuilder
{
    public static Node Build()
    {
        var root = new Node("LoadingScreen")
        {
            new Canvas { SortingLayer = SortingLayers.Loading },
            new CanvasGroup().As(out var group),
            new Node("Background") { new Image(Color.White) { Covers = true }.As(out var background) },
            Splash().As(out var splash),
            Hints(out var doctor, out var hintLocation).As(out var hints),
            Status(out var loading, out var downloading),
        };
        // Added in a second step because its properties need the variables that the initializer
        // above assigns. AllHintTemplates maps each name but Undefined to a function that builds a
        // fresh node per call, so a new enum member gets its entry without a change here.
        root.Add(
            new LoadingScreen
            {
                CanvasGroup = group,
                LoadingBackImage = background,
                LoadingText = loading,
                DownloadingText = downloading,
                PanelSplash = splash,
                PanelHints = hints,
                HintLocation = hintLocation,
                LoadingWithHintsDoctorImage = doctor,
                AllHintTemplates = new(
                    Enum.GetValues<LoadingScreenHintName>()
                        .Where(name => name != LoadingScreenHintName.Undefined)
                        .Select(name => KeyValuePair.Create<LoadingScreenHintName, Func<Node>>(name, () => Hint(name)))
                ),
                MinimumLoadingTime = 1.5f,
                MinimumLoadingOnRetry = 1,
            }
        );
        return root;
    }

    private static Node Splash() =>
        new("PanelSplash")
        {
            new Node("Logo", Place.Anchored(0.5f, 0.86f, 960, 240)) { Ui.Icon("Images/Logo") },
            new Node("Version", Place.BottomRight(400, 32).Inset(Look.Margin, Look.Margin))
            {
                Ui.Caption(align: Align.Right),
                new WriteVersion(),
            },
        };

    /// <summary>
    /// The doctor image is created with a null icon; it and the empty HintLocation node go out to
    /// the LoadingScreen component.
    /// </summary>
    private static Node Hints(out Image doctor, out Node hintLocation) =>
        new("PanelHints", Place.Center(1700, 880).At(0, 50))
        {
            Ui.Halo(Place.Left(760, 900).At(-70, 0), Look.Player.WithAlpha(0.2f)),
            new Node("Doctor", Place.Left(645, 860)) { Ui.Icon(null).As(out doctor) },
            new Node("HintLocation", Place.Right(1000, 800)).As(out hintLocation),
        };

    /// <summary>
    /// The name alone selects the content: ComboHint gives a node of that name and the picture
    /// Images/Loading/ComboHint, while LoadingScreenHint.OnCreate fills the two labels from
    /// LoadingScreen.ComboHint.Title and LoadingScreen.ComboHint. Renaming an enum member therefore
    /// means renaming its picture and both texts.
    /// </summary>
    private static Node Hint(LoadingScreenHintName name) =>
        new($"{name}")
        {
            Ui.Window(),
            new Node("Title", Place.TopBand(64).Shrink(48, 0, 48, 0).Inset(0, 36))
            {
                Ui.Title(align: Align.Center).As(out var title),
            },
            new Node("Diagram", Place.Top(848, 477).Inset(0, 116)) { Ui.Icon($"Images/Loading/{name}") },
            new Node("Text", Place.BottomBand(160).Shrink(64, 0, 64, 0).Inset(0, 32))
            {
                new Label("", Look.HeadingSize, FontWeight.Regular, Align.Center) { Color = Look.Text }.As(
                    out var text
                ),
            },
            new LoadingScreenHint
            {
                LoadingScreenHintName = name,
                Title = title,
                TextHint = text,
            },
        };

    private static Node Status(out Label loading, out Label downloading) =>
        new("Status", Place.Bottom(900, 96).Inset(0, Look.Margin))
        {
            new Node("Loading", Place.TopBand(56))
            {
                new Row(18, Align.Center),
                new Node("LoadingCircle", Place.Sized(48, 48))
                {
                    Ui.Icon("Icons/Spinner", Look.Player),
                    new Spin(-180),
                },
                new Node("LoadingText") { Ui.Heading(color: Look.Player).As(out loading) },
            },
            new Node("DownloadingText", Place.BottomBand(32)) { Ui.Caption(align: Align.Center).As(out downloading) },
        };
}
