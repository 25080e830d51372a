using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>The GPU texture behind a figure's texture, which the figure is rendered into.</summary>
internal sealed class FigureTarget : IDisposable
{
    private readonly Texture texture;

    public FigureTarget(Texture texture)
    {
        this.texture = texture;
        texture.Handle = GpuTextures.Create(texture.Width, texture.Height);
    }

    public uint Handle => texture.Handle;

    public (int Width, int Height) Size => (texture.Width, texture.Height);

    public void Dispose()
    {
        GpuCensus.Freed(GpuKind.Texture, texture.Handle);
        Rlgl.UnloadTexture(texture.Handle);
        texture.Handle = 0;
    }
}
