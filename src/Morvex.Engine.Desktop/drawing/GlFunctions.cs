using System.Runtime.InteropServices;

namespace Morvex.Engine.Desktop;

/// <summary>OpenGL functions that the binding does not offer, found in the system's OpenGL library.</summary>
internal static unsafe class GlFunctions
{
    private static readonly Func<string, nint>? LookUp = MakeLookUp();
    private static readonly delegate* unmanaged<void> FinishAll = (delegate* unmanaged<void>)Find("glFinish");

    /// <summary>The address of a function of the context that is current, or 0 where there is none.</summary>
    public static nint Find(string name) => LookUp?.Invoke(name) ?? 0;

    /// <summary>
    /// Waits until the driver has done all that it was asked. A software driver frees a texture that a frame drew with
    /// only once it has finished with that frame's work, which may be a frame later.
    /// </summary>
    public static void Finish()
    {
        if (FinishAll is not null)
            FinishAll();
    }

    /// <summary>How this system's OpenGL library hands out the addresses of its functions, or null.</summary>
    private static Func<string, nint>? MakeLookUp()
    {
        if (OperatingSystem.IsMacOS())
        {
            return NativeLibrary.TryLoad("/System/Library/Frameworks/OpenGL.framework/OpenGL", out var framework)
                ? name => NativeLibrary.TryGetExport(framework, name, out var address) ? address : 0
                : null;
        }

        var (library, getter) = OperatingSystem.IsWindows()
            ? ("opengl32.dll", "wglGetProcAddress")
            : ("libGL.so.1", "glXGetProcAddressARB");
        if (
            !NativeLibrary.TryLoad(library, out var handle)
            || !NativeLibrary.TryGetExport(handle, getter, out var export)
        )
            return null;

        // Some drivers answer a name they do not know with a small number rather than none, and the Windows one
        // answers the oldest functions with none: those the library exports itself.
        var getAddress = (delegate* unmanaged<byte*, nint>)export;
        return name =>
        {
            var bytes = System.Text.Encoding.ASCII.GetBytes(name + '\0');
            fixed (byte* text = bytes)
            {
                if (getAddress(text) is var address and (< -1 or > 3))
                    return address;
            }
            return NativeLibrary.TryGetExport(handle, name, out var exported) ? exported : 0;
        };
    }
}
