using System.Runtime.InteropServices;
using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>
/// Makes the figures' depth buffer with 16 bits a texel. The binding makes depth buffers in whatever format the driver
/// likes best, which on a software renderer is 32 bits; a figure spans a few hundred steps of depth at most, which 16
/// bits tell apart finely, and under software OpenGL half the bits are half the buffer's share of the process's
/// memory. Where the driver's functions cannot be found, the binding's own depth buffer does.
/// </summary>
internal static unsafe class DepthRenderbuffer
{
    private const int Renderbuffer = 0x8D41;
    private const int DepthComponent16 = 0x81A5;

    private static readonly Functions? Gl = Functions.Find();

    /// <summary>A depth buffer for the context that is current; the framebuffer it is attached to frees it.</summary>
    public static uint Create(int width, int height)
    {
        if (Gl is not { } gl)
            return Rlgl.LoadTextureDepth(width, height, true);

        uint id;
        gl.GenRenderbuffers(1, &id);
        gl.BindRenderbuffer(Renderbuffer, id);
        gl.RenderbufferStorage(Renderbuffer, DepthComponent16, width, height);
        gl.BindRenderbuffer(Renderbuffer, 0);
        return id;
    }

    private sealed class Functions
    {
        public required delegate* unmanaged<int, uint*, void> GenRenderbuffers { get; init; }
        public required delegate* unmanaged<int, uint, void> BindRenderbuffer { get; init; }
        public required delegate* unmanaged<int, int, int, int, void> RenderbufferStorage { get; init; }

        public static Functions? Find()
        {
            var lookUp = LookUp();
            if (lookUp is null)
                return null;

            var (gen, bind, storage) = (
                lookUp("glGenRenderbuffers"),
                lookUp("glBindRenderbuffer"),
                lookUp("glRenderbufferStorage")
            );
            return gen == 0 || bind == 0 || storage == 0
                ? null
                : new()
                {
                    GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)gen,
                    BindRenderbuffer = (delegate* unmanaged<int, uint, void>)bind,
                    RenderbufferStorage = (delegate* unmanaged<int, int, int, int, void>)storage,
                };
        }

        /// <summary>How this system's OpenGL library hands out the addresses of its functions, or null.</summary>
        private static Func<string, nint>? LookUp()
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

            // Some drivers answer a name they do not know with a small number rather than none.
            var getAddress = (delegate* unmanaged<byte*, nint>)export;
            return name =>
            {
                var bytes = System.Text.Encoding.ASCII.GetBytes(name + '\0');
                fixed (byte* text = bytes)
                    return getAddress(text) is var address and (< -1 or > 3) ? address : 0;
            };
        }
    }
}
