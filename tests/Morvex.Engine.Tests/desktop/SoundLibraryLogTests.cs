/*
 * Checks that SoundLibraryLog.Silence keeps libasound from writing to the console when a device
 * fails to open. The library writes from native code, which redirecting Console.Error would not
 * catch, so ConsoleOf points descriptor 2 at a temporary file while an action runs, then puts it
 * back and returns the text. The test makes the same failing attempt before and after silencing;
 * the order matters, as the first proves that the capture hears the library at all.
 */
using System.Runtime.InteropServices;
using Morvex.Engine.Desktop;

namespace Morvex.Engine.Tests;

public sealed partial class SoundLibraryLogTests
{
    private const int Playback = 0;
    private const int WriteOnly = 1;
    private const int Create = 0x40;
    private const int Truncate = 0x200;
    private const int StandardError = 2;

    [Fact]
    public void Once_silenced_the_sound_library_prints_nothing_for_a_device_it_cannot_open()
    {
        Assert.True(OperatingSystem.IsLinux(), "The sound library's console is Linux's.");
        var library = NativeLibrary.Load("libasound.so.2");
        var open = NativeLibrary.GetExport(library, "snd_pcm_open");

        // The same attempt, as the game's start makes it, before and after: the first shows what is heard.
        Assert.Contains("ALSA lib", ConsoleOf(() => OpenMissingDevice(open)));
        Assert.True(SoundLibraryLog.Silence());
        Assert.Equal("", ConsoleOf(() => OpenMissingDevice(open)));
    }

    private static unsafe void OpenMissingDevice(nint open)
    {
        nint device;
        var name = Marshal.StringToHGlobalAnsi("morvex-no-such-device");
        try
        {
            // A negative result is the library's sign of failure, so no device was opened and none
            // needs closing.
            var result = ((delegate* unmanaged[Cdecl]<nint*, nint, int, int, int>)open)(&device, name, Playback, 0);
            Assert.True(result < 0);
        }
        finally
        {
            Marshal.FreeHGlobal(name);
        }
    }

    // What native code writes to the process's standard error while the action runs.
    private static string ConsoleOf(Action action)
    {
        var path = Path.GetTempFileName();
        var saved = Dup(StandardError);
        // The mode 0x1a4 is octal 644. The path exists already, so the file is emptied rather than
        // made.
        var file = Open(path, WriteOnly | Create | Truncate, 0x1a4);
        try
        {
            Dup2(file, StandardError);
            action();
        }
        finally
        {
            // Descriptor 2 gets its old target back before the saved copy is closed, even when the
            // action throws.
            Dup2(saved, StandardError);
            Close(file);
            Close(saved);
        }
        var text = File.ReadAllText(path);
        File.Delete(path);
        return text;
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int descriptor, int replaced);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
