using System.Runtime.InteropServices;

namespace Morvex.Engine.Desktop;

/// <summary>
/// A connection of the program's own to the X display, made before the window opens and let go once the window has
/// its own. An X server starts afresh when its last client leaves, and turns away whoever connects before it is done:
/// a program that closes its window and at once opens another, or that starts just as another ends, finds the display
/// refusing it for a moment, and the windowing library takes that for no display at all. The hold knocks again for a
/// while, and once it is in, the server has a client and cannot start afresh under the window.
/// </summary>
internal sealed unsafe class DisplayHold : IDisposable
{
    /// <summary>How long a display that the environment names may go on refusing before the window is left to fail.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>The pause between two knocks.</summary>
    public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

    private const string Library = "libX11.so.6";

    private readonly Action<nint> disconnect;
    private nint display;

    private DisplayHold(nint display, Action<nint> disconnect) =>
        (this.display, this.disconnect) = (display, disconnect);

    /// <summary>Whether the hold is connected.</summary>
    public bool IsHeld => display != 0;

    /// <summary>
    /// Connects to the display that the environment names. Holds nothing where none is named, where this system has no
    /// X library, or where the display refused until the patience ran out: the window then finds out for itself.
    /// </summary>
    public static DisplayHold Take()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryLoad(Library, out var library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close)
        )
            return new(0, _ => { });

        // A null name is the display that the environment names; the library stays loaded for the process.
        var openDisplay = (delegate* unmanaged[Cdecl]<sbyte*, nint>)open;
        var closeDisplay = (delegate* unmanaged[Cdecl]<nint, int>)close;
        return Take(
            Environment.GetEnvironmentVariable,
            () => openDisplay(null),
            display => closeDisplay(display),
            TimeProvider.System,
            Thread.Sleep
        );
    }

    internal static DisplayHold Take(
        Func<string, string?> variable,
        Func<nint> connect,
        Action<nint> disconnect,
        TimeProvider clock,
        Action<TimeSpan> pause
    )
    {
        if (string.IsNullOrEmpty(variable("DISPLAY")))
            return new(0, disconnect);

        var start = clock.GetTimestamp();
        while (true)
        {
            var display = connect();
            if (display != 0 || clock.GetElapsedTime(start) >= Patience)
                return new(display, disconnect);
            pause(Pause);
        }
    }

    public void Dispose()
    {
        if (display != 0)
            disconnect(display);
        display = 0;
    }
}
