using System.Diagnostics;

namespace Morvex.Engine.Desktop;

/// <summary>
/// Runs a world in a window. <see cref="Run"/> is the loop of a desktop program; a harness steps and draws by hand
/// instead. All calls belong to the thread that made the host.
/// </summary>
public sealed class DesktopHost : Host
{
    /// <summary>After a stall the world carries on from where it was, instead of leaping ahead.</summary>
    private const float LongestFrame = 0.25f;
    private const int IconSize = 128;

    private static readonly TimeSpan NapWhileMinimized = TimeSpan.FromMilliseconds(100);

    private readonly Window window;
    private readonly SkiaRasterizer rasterizer = new();
    private readonly Atlas atlas;
    private readonly Renderer renderer;
    private readonly FigureRenderer figures;
    private volatile bool isEndRequested;

    /// <summary>Opens the window. With no display or no OpenGL 3.3 it says so in one line and ends the process.</summary>
    public DesktopHost(WorldOptions options, WindowOptions windowOptions)
        : base(options)
    {
        var begun = Stopwatch.GetTimestamp();
        NativeHeap.Configure();
        SkiaRasterizer.PrepareVectors();
        window = new Window(windowOptions);
        Launch = new LaunchMarks(begun, SkiaRasterizer.VectorsPreparedAt, window.OpenedAt);
        atlas = new Atlas(rasterizer) { DrawsLargePicturesAside = true };
        World.Rasterizer = rasterizer;
        renderer = new Renderer(atlas);

        // The window's first frame is black, and costs what the driver does once: the next is a frame like any other.
        renderer.Prepare(new Surface((int)window.PixelSize.X, (int)window.PixelSize.Y));
        window.Present();
        figures = new FigureRenderer();
        DrawList = new DrawList(atlas) { Figures = { IsThrifty = Window.HasNoGpu } };
        World.Display.Size = window.PixelSize;
        World.Display.Dpi = window.Dpi;

        if (
            windowOptions.Icon is { } path
            && Sprite.Load(path).File is { } file
            && rasterizer.Draw(file, PictureCut.Whole(IconSize, IconSize)) is { } icon
        )
        {
            using (icon)
                window.SetIcon(icon);
        }
    }

    /// <summary>What this host's launch did when, by which a launch that opens its window too soon can be told.</summary>
    public LaunchMarks Launch { get; }

    /// <summary>The frame that was drawn last.</summary>
    public DrawList DrawList { get; }

    /// <summary>
    /// Ends <see cref="Run"/> after the frame under way, as closing the window does. Unlike the other calls, any
    /// thread may make it: a signal from the system, say.
    /// </summary>
    public void RequestEnd() => isEndRequested = true;

    public bool IsEndRequested => isEndRequested;

    /// <summary>Runs frames on the real clock and the user's input, until the window is closed or the world quits.</summary>
    public void Run()
    {
        using var speakers = Speakers.Open();
        var input = new WindowInput(window, World.Input);
        var frameStart = Stopwatch.GetTimestamp();
        for (input.Poll(); !input.IsCloseRequested && !isEndRequested && !World.IsQuitRequested; input.Poll())
        {
            if (window.IsMinimized)
            {
                speakers?.SetPaused(true);
                WaitWhileMinimized(input);
                speakers?.SetPaused(false);
                continue;
            }

            var previousStart = frameStart;
            frameStart = Stopwatch.GetTimestamp();
            World.Display.Size = window.PixelSize;
            Step(Math.Min((float)Stopwatch.GetElapsedTime(previousStart, frameStart).TotalSeconds, LongestFrame));
            Draw();
            input.ShowCursor();

            var spare = TimeSpan.FromSeconds(1.0 / Application.TargetFrameRate) - Stopwatch.GetElapsedTime(frameStart);
            if (spare > TimeSpan.Zero)
                Thread.Sleep(spare);
        }
    }

    public override void Step(float seconds = FrameSeconds)
    {
        base.Step(seconds);
        while (World.Display.Captures.TryDequeue(out var request))
            Guard.Run(Capture, request);
    }

    /// <summary>Shows the world as it stands in the window.</summary>
    public void Draw()
    {
        DrawList.Build();
        Present();
    }

    /// <summary>The second half of <see cref="Draw"/>: shows the draw list as it was last built.</summary>
    public void Present()
    {
        Render(new Surface((int)Screen.Width, (int)Screen.Height));
        window.Present();
    }

    /// <summary>Writes the world as it stands to a PNG file, whether or not the window fits the monitor.</summary>
    public void Capture(CaptureRequest request)
    {
        using var surface = Surface.Offscreen((int)Screen.Width, (int)Screen.Height);
        atlas.ShowsAllNow = true;
        try
        {
            DrawList.Build();
        }
        finally
        {
            atlas.ShowsAllNow = false;
        }
        Render(surface, request.Transparent);
        using var shot = surface.Read();
        PngFile.Write(request.File, shot);
    }

    public override void Resize(int width, int height)
    {
        window.Resize(width, height);
        base.Resize(width, height);
    }

    public override void Dispose()
    {
        base.Dispose();
        atlas.StopDrawing();
        figures.Dispose();
        renderer.Dispose();
        rasterizer.Dispose();
        window.Dispose();
    }

    private void Render(Surface target, bool transparent = false)
    {
        figures.Render(World.Display.CubeRenders, DrawList.Figures);
        renderer.Draw(DrawList, target, transparent);
    }

    private void WaitWhileMinimized(WindowInput input)
    {
        World.SetPaused(true);
        while (window.IsMinimized && !input.IsCloseRequested && !isEndRequested)
        {
            Thread.Sleep(NapWhileMinimized);
            input.Poll();
        }
        if (!input.IsCloseRequested && !isEndRequested)
            World.SetPaused(false);
    }
}
