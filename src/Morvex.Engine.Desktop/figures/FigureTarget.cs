using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>The framebuffer behind a figure's texture.</summary>
internal sealed class FigureTarget : IDisposable
{
    private readonly Texture texture;
    private readonly RenderTexture2D target;

    public FigureTarget(Texture texture)
    {
        this.texture = texture;
        target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        texture.Handle = GpuCensus.Made(GpuKind.Texture, target.Texture.Id);
        GpuCensus.Made(GpuKind.RenderTarget, target.Id);
    }

    /// <summary>Clears the texture and directs drawing into a corner of it.</summary>
    public void Begin((int Width, int Height) viewport)
    {
        Rlgl.EnableFramebuffer(target.Id);
        Rlgl.Viewport(0, 0, viewport.Width, viewport.Height);
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
    }

    public void Dispose()
    {
        GpuCensus.Freed(GpuKind.Texture, target.Texture.Id);
        GpuCensus.Freed(GpuKind.RenderTarget, target.Id);
        Raylib.UnloadRenderTexture(target);
        texture.Handle = 0;
    }
}
