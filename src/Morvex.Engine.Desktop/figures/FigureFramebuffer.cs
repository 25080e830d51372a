using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>
/// The one framebuffer that figures are rendered through. Each figure's texture is attached to it in turn, over a
/// depth buffer that they all share: only the figure being rendered needs depth, and under software OpenGL a depth
/// buffer of its own for every figure would double what their pictures take of the process's memory.
/// </summary>
internal sealed class FigureFramebuffer : IDisposable
{
    private const int SizeStep = 256;

    // Long enough that a figure taking turns, or one that comes and goes, does not make it shrink and grow again.
    private const int FramesBeforeShrinking = 120;

    private uint framebuffer;
    private (int Width, int Height) depthSize;
    private (int Width, int Height) largestRecently;
    private int framesSinceCheck;

    /// <summary>
    /// Makes the depth buffer large enough for every figure of the frame, before the first is drawn. Under software
    /// OpenGL a buffer that a frame has drawn with is freed only once that frame is done, so growing it in the middle
    /// of a frame would hold the old and the new one at once.
    /// </summary>
    public void BeginFrame(IReadOnlyList<FigureShot> shots)
    {
        var largest = largestRecently;
        for (int i = 0; i < shots.Count; i++)
            largest = Larger(largest, (shots[i].Texture.Width, shots[i].Texture.Height));
        largestRecently = largest;
        if (largest.Width > depthSize.Width || largest.Height > depthSize.Height)
            Remake(Larger(depthSize, largest));
    }

    /// <summary>Directs drawing into a corner of the texture, cleared, with a cleared depth buffer under it.</summary>
    public void Begin(uint texture, (int Width, int Height) viewport)
    {
        Rlgl.FramebufferAttach(
            framebuffer,
            texture,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, viewport.Width, viewport.Height);
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>
    /// Lets go of the last figure's texture, so that freeing it frees its memory, and lets go of the depth buffer
    /// once the figures have long needed much less of it: the next frame makes one that fits, after this one's has
    /// been freed.
    /// </summary>
    public void EndFrame()
    {
        if (framebuffer != 0)
            Rlgl.FramebufferAttach(
                framebuffer,
                0,
                FramebufferAttachType.ColorChannel0,
                FramebufferAttachTextureType.Texture2D,
                0
            );
        if (++framesSinceCheck < FramesBeforeShrinking)
            return;

        var fitting = RoundUp(largestRecently);
        if (2L * fitting.Width * fitting.Height < (long)depthSize.Width * depthSize.Height)
            Release();
        (largestRecently, framesSinceCheck) = (default, 0);
    }

    public void Dispose() => Release();

    private void Remake((int Width, int Height) size)
    {
        Release();
        depthSize = RoundUp(size);
        framebuffer = GpuCensus.Made(GpuKind.RenderTarget, Rlgl.LoadFramebuffer());
        var depth = DepthRenderbuffer.Create(depthSize.Width, depthSize.Height);
        Rlgl.FramebufferAttach(
            framebuffer,
            depth,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Renderbuffer,
            0
        );
    }

    /// <summary>Frees the framebuffer, and with it the depth buffer attached to it.</summary>
    private void Release()
    {
        if (framebuffer == 0)
            return;

        GpuCensus.Freed(GpuKind.RenderTarget, framebuffer);
        Rlgl.UnloadFramebuffer(framebuffer);
        (framebuffer, depthSize) = (0, default);
    }

    private static (int Width, int Height) Larger((int Width, int Height) a, (int Width, int Height) b) =>
        (Math.Max(a.Width, b.Width), Math.Max(a.Height, b.Height));

    private static (int Width, int Height) RoundUp((int Width, int Height) size) =>
        ((size.Width + SizeStep - 1) / SizeStep * SizeStep, (size.Height + SizeStep - 1) / SizeStep * SizeStep);
}
