/*
 * Pairs a framebuffer with its colour texture in a small value whose copies share the same GPU
 * handles, so an offscreen surface is to be disposed through one copy only, after its last use.
 */
using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>Something to draw on: the window, or a texture with its framebuffer.</summary>
internal readonly record struct Surface(int Width, int Height, uint Framebuffer = 0, uint Texture = 0) : IDisposable
{
    public Vector2 Size => new(Width, Height);

    public static Surface Offscreen(int width, int height)
    {
        var surface = new Surface(
            width,
            height,
            GpuCensus.Made(GpuKind.RenderTarget, Rlgl.LoadFramebuffer()),
            GpuTextures.Create(width, height)
        );
        Rlgl.FramebufferAttach(
            surface.Framebuffer,
            surface.Texture,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        return surface;
    }

    public void Bind()
    {
        Rlgl.EnableFramebuffer(Framebuffer);
        // The viewport belongs to the context, not to the framebuffer, so without this the
        // previous surface's size would stay in force.
        Rlgl.Viewport(0, 0, Width, Height);
    }

    /// <summary>The pixels of an offscreen surface.</summary>
    public unsafe Bitmap Read()
    {
        var (bitmap, stride) = (new Bitmap(Width, Height), Width * 4);
        var rows = (byte*)Rlgl.ReadTexturePixels(Texture, Width, Height, PixelFormat.UncompressedR8G8B8A8);
        // OpenGL hands back the bottom row first, so rows are flipped: at a height of 3, row 0
        // lands at 2 * stride.
        for (var row = 0; row < Height; row++)
            new Span<byte>(rows + row * stride, stride).CopyTo(bitmap.Pixels[((Height - 1 - row) * stride)..]);
        Raylib.MemFree(rows);
        return bitmap;
    }

    public void Dispose()
    {
        // Framebuffer 0 is the window's own, which is not this value's to free.
        if (Framebuffer == 0)
            return;

        GpuCensus.Freed(GpuKind.RenderTarget, Framebuffer);
        GpuCensus.Freed(GpuKind.Texture, Texture);
        Rlgl.UnloadFramebuffer(Framebuffer);
        Rlgl.UnloadTexture(Texture);
    }
}
