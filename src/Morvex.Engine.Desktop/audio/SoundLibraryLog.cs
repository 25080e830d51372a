using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Morvex.Engine.Desktop;

/// <summary>
/// Linux's sound library prints a line to the console for every step of every device that it fails to open: some
/// thirty-five on a machine with no sound card. Those are taken over here, and the program says it once in its own
/// words.
/// </summary>
internal static unsafe class SoundLibraryLog
{
    private const string Library = "libasound.so.2";
    private const string SetHandler = "snd_lib_error_set_handler";

    /// <summary>Whether the library is there, and now reports to nobody.</summary>
    public static bool Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var library))
            return false;
        if (!NativeLibrary.TryGetExport(library, SetHandler, out var set))
            return false;

        // The library stays loaded for the process, so the handler outlives this call.
        var setHandler = (delegate* unmanaged[Cdecl]<
            delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>,
            int>)set;
        return setHandler(&Ignore) == 0;
    }

    // The library's handler takes a format and its arguments after it; they are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
