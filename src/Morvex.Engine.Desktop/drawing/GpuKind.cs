namespace Morvex.Engine.Desktop;

internal enum GpuKind
{
    Texture,

    /// <summary>A framebuffer, with whatever depth buffer it has of its own.</summary>
    RenderTarget,
    VertexArray,
    Buffer,
    Program,
}
