using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>The program's one window, with its OpenGL context.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const int LeastWidth = 640;
    private const int LeastHeight = 360;
    private const float ShareOfMonitor = 0.85f;
    private const float MillimetresPerInch = 25.4f;

    /// <summary>The errors for a missing API, version and pixel format, and the last word when there is no window.</summary>
    private static readonly string[] ContextFailures =
    [
        "GLFW: Error: 65542",
        "GLFW: Error: 65543",
        "GLFW: Error: 65545",
        "GLFW: Failed to initialize Window",
    ];

    private static readonly string[] SoftwareRenderers =
    [
        "llvmpipe",
        "softpipe",
        "SwiftShader",
        "Basic Render",
        "Software",
    ];

    private static string title = "";

    private readonly string? placementFile;

    /// <summary>Opens the window. Where there can be none, it prints why in one line and ends the process.</summary>
    public Window(WindowOptions options)
    {
        title = options.Title;
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnNativeLog);

        // Only macOS measures windows in points; elsewhere a window has all of its pixels without being asked.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HiddenWindow;
        flags |= OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0;
        Raylib.SetConfigFlags(flags | (options.VerticalSync ? ConfigFlags.VSyncHint : 0));
        var (width, height) = options.Size ?? (LeastWidth, LeastHeight);
        // The display may still be starting afresh after the last window of this program, or another, closed.
        using (DisplayHold.Take())
        {
            OpenedAt = Stopwatch.GetTimestamp();
            Raylib.InitWindow(width, height, options.Title);
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(LeastWidth, LeastHeight);
        if (options.Size is null)
        {
            placementFile = options.PlacementFile;
            if (placementFile is null || WindowPlacement.Read(placementFile) is not { } placement)
                FitMonitor();
            else
                Restore(placement);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>When, on the <see cref="Stopwatch"/>'s clock, the window was asked of the system.</summary>
    public long OpenedAt { get; }

    /// <summary>Whether the driver named itself, as the window opened, as one that draws on the CPU.</summary>
    public static bool HasNoGpu { get; private set; }

    public Vector2 PixelSize =>
        OperatingSystem.IsMacOS() ? new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()) : PointSize;

    /// <summary>The size in the units in which the mouse is reported.</summary>
    public Vector2 PointSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public bool IsMinimized => Raylib.IsWindowMinimized();

    public float Dpi =>
        Raylib.GetMonitorPhysicalWidth(Monitor) is > 0 and var millimetres
            ? Raylib.GetMonitorWidth(Monitor) * MillimetresPerInch / millimetres * PixelSize.X / PointSize.X
            : 96;

    private static int Monitor => Raylib.GetCurrentMonitor();

    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    public void SetIcon(Bitmap icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            Raylib.SetWindowIcon(
                new Raylib_cs.Image
                {
                    Data = pixels,
                    Width = icon.Width,
                    Height = icon.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                }
            );
        }
    }

    public void Present() => Raylib.SwapScreenBuffer();

    public void Dispose()
    {
        if (placementFile is not null && !Raylib.IsWindowMinimized())
            Placement.Write(placementFile);
        Raylib.CloseWindow();
    }

    private static WindowPlacement Placement
    {
        get
        {
            var corner = Raylib.GetWindowPosition();
            var area = new ScreenArea((int)corner.X, (int)corner.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            return new WindowPlacement(area, Raylib.IsWindowMaximized());
        }
    }

    private static List<ScreenArea> Monitors =>
        [
            .. Enumerable
                .Range(0, Raylib.GetMonitorCount())
                .Select(index =>
                {
                    var corner = Raylib.GetMonitorPosition(index);
                    return new ScreenArea(
                        (int)corner.X,
                        (int)corner.Y,
                        Raylib.GetMonitorWidth(index),
                        Raylib.GetMonitorHeight(index)
                    );
                }),
        ];

    private void Restore(WindowPlacement saved)
    {
        var area = saved.ClampedTo(Monitors, LeastWidth, LeastHeight).Area;
        Resize(area.Width, area.Height);
        Raylib.SetWindowPosition(area.X, area.Y);
        if (saved.Maximized)
            Raylib.MaximizeWindow();
    }

    // The native library runs on after it has failed to make a window, and crashes. Its log is the one place to stop it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnNativeLog(int level, sbyte* format, sbyte* arguments)
    {
        var message = Logging.GetLogMessage((nint)format, (nint)arguments);
        if (level == (int)TraceLogLevel.Info)
        {
            HasNoGpu |= message.Contains("Renderer:") && SoftwareRenderers.Any(message.Contains);
            return;
        }

        if (ObstacleIn(message) is { } obstacle && !Raylib.IsWindowReady())
        {
            Console.Error.WriteLine($"{title} cannot open its window: {obstacle}.");
            Environment.Exit(1);
        }
        if (message.Contains("Compile error") || message.Contains("Link error"))
            Log.Error(message);
    }

    private static string? ObstacleIn(string message) =>
        message
            is "GLFW: Failed to initialize GLFW"
                or "GLFW: Failed to get primary monitor"
                or "GLFW: Failed to determine Monitor to center Window"
            ? "there is no display"
        : ContextFailures.Any(message.StartsWith) ? "the graphics driver does not offer OpenGL 3.3"
        : null;

    private void FitMonitor()
    {
        var monitor = new Vector2(Raylib.GetMonitorWidth(Monitor), Raylib.GetMonitorHeight(Monitor));
        var room = monitor * ShareOfMonitor / Canvas.ReferenceSize;
        var size = Canvas.ReferenceSize * Math.Min(room.X, room.Y);
        var corner = Raylib.GetMonitorPosition(Monitor) + (monitor - size) / 2;
        Resize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }
}
