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
            var (gen, bind, storage) = (
                GlFunctions.Find("glGenRenderbuffers"),
                GlFunctions.Find("glBindRenderbuffer"),
                GlFunctions.Find("glRenderbufferStorage")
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
    }
}
