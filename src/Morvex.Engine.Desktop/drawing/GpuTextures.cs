using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>Gives the engine's textures their place on the GPU.</summary>
internal sealed unsafe class GpuTextures : IDisposable
{
    private readonly HashSet<Texture> owned = [];

    /// <summary>An empty texture that is filtered smoothly and does not repeat.</summary>
    public static uint Create(int width, int height)
    {
        var handle = GpuCensus.Made(
            GpuKind.Texture,
            Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1)
        );
        var texture = new Texture2D { Id = handle, Mipmaps = 1 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return handle;
    }

    /// <summary>Creates the texture if it is new, and applies what has been written to it.</summary>
    public void Update(Texture texture)
    {
        if (texture.PendingWrites.Count > 0 && texture.Handle == 0)
        {
            texture.Handle = Create(texture.Width, texture.Height);
            owned.Add(texture);
        }

        while (texture.PendingWrites.TryDequeue(out var write))
        {
            // The driver keeps its own copy, so the pixels go back to the system at once.
            using var bitmap = write.Bitmap;
            fixed (byte* pixels = bitmap.Pixels)
                Rlgl.UpdateTexture(
                    texture.Handle,
                    write.X,
                    write.Y,
                    bitmap.Width,
                    bitmap.Height,
                    PixelFormat.UncompressedR8G8B8A8,
                    pixels
                );
        }
    }

    public void Release(Texture texture)
    {
        if (!owned.Remove(texture))
            return;

        GpuCensus.Freed(GpuKind.Texture, texture.Handle);
        Rlgl.UnloadTexture(texture.Handle);
        texture.Handle = 0;
    }

    public void Dispose()
    {
        foreach (var texture in owned.ToList())
            Release(texture);
    }
}
