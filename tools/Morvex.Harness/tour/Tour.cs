using Morvex.Engine.Desktop;

namespace Morvex.Harness;

/// <summary>One stop's run of the tour: its driver, and the camera that checks what it sees.</summary>
public sealed class Tour : IDisposable
{
    private readonly string prefix;
    private readonly DriverOptions options;
    private readonly Report report;

    // No text is to be read smaller than this many units of a screen 1080 pixels tall, at any shape of screen.
    private const float SmallestText = 18;

    private readonly HashSet<Label> overflowing = [];
    private readonly HashSet<Label> tooSmall = [];
    private Driver? driver;

    internal Tour(string folder, string name, DriverOptions options, Report report) =>
        (prefix, this.options, this.report) = (Path.Combine(folder, name), options, report);

    /// <summary>The stop's driver; one with an empty world unless <see cref="Start"/> was called.</summary>
    public Driver Driver => driver ?? Start();

    internal int ShotCount { get; private set; }

    /// <summary>The tour's screen size, in pixels.</summary>
    public (int Width, int Height) Size => options.Size;

    /// <summary>
    /// Ends the present world, if there is one, and starts another at the tour's screen size, which holds text to the
    /// smallest size that the screen allows, as the game does.
    /// </summary>
    public Driver Start(Action? start = null, DriverOptions? with = null)
    {
        Dispose();
        return driver = Launched(
            Driver.Windowed(
                () =>
                {
                    World.Current.Display.SmallestText = Look.SmallSize;
                    start?.Invoke();
                },
                (with ?? options) with
                {
                    Size = options.Size,
                }
            )
        );
    }

    /// <summary>Ends the present world, if there is one, and starts the real game as <see cref="GameDriver.Start"/> does.</summary>
    public GameDriver StartGame(AccountSetup? account = null, GameOptions? with = null)
    {
        Dispose();
        var game = Launched(GameDriver.Start(account, (with ?? new()) with { Windowed = true, Size = options.Size }));
        driver = game;
        return game;
    }

    // The SVG reader's setting up takes longer than a frame: begun before the window, it runs while the window opens.
    private T Launched<T>(T started)
        where T : Driver
    {
        if (started.Host is DesktopHost { Launch: { PreparesVectorsFirst: false } launch })
            Fault($"the launch did not set the SVG reader's preparation going before it opened the window: {launch}");
        return started;
    }

    /// <summary>Saves the screen, and reports each text on it that does not fit, and each that is too small to read.</summary>
    public void Shot(string name)
    {
        Driver.Screenshot(PathOf(name));
        ShotCount++;
        foreach (var label in Driver.OverflowingLabels.Where(overflowing.Add))
            report.Fault(
                $"{Path.GetFileName(prefix)}-{name}: \"{label.PlainText}\" does not fit {label.Node.Path} {label.Node.Size}"
            );
        foreach (var (label, pixels) in Driver.SmallLabels(SmallestText).Where(small => tooSmall.Add(small.Label)))
            report.Fault(
                $"{Path.GetFileName(prefix)}-{name}: \"{label.PlainText}\" is drawn at {pixels:0.#} px, under {SmallestText} units of a 1080 screen, at {label.Node.Path}"
            );
    }

    /// <summary>The file that <see cref="Shot"/> writes under that name.</summary>
    public string PathOf(string shot) => $"{prefix}-{shot}.png";

    /// <summary>Keeps a picture that the game saved itself beside the shots, or reports that there is none.</summary>
    public void Keep(string name, string file)
    {
        if (File.Exists(file))
            File.Copy(file, $"{prefix}-{name}.png", overwrite: true);
        else
            Fault($"the game saved no picture \"{Path.GetFileName(file)}\"");
    }

    /// <summary>Reports something wrong that the stop saw.</summary>
    public void Fault(string problem) => report.Fault($"{Path.GetFileName(prefix)}: {problem}");

    /// <summary>Adds a figure to the tour's closing line, under the stop's name.</summary>
    public void Figure(string name, object value) => report.Add($"{Path.GetFileName(prefix)}-{name}", value);

    /// <summary>Ends the world, and reports the pictures that it missed.</summary>
    public void Dispose()
    {
        using var ended = driver;
        driver = null;
        foreach (var path in ended is null ? [] : Sprite.Missing)
            report.Fault($"{Path.GetFileName(prefix)}: there is no picture \"{path}\"");
    }
}
