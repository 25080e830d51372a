using System.Runtime.InteropServices;
using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>Blurs the frame so far for backdrops: it shrinks the picture until a small Gaussian is wide enough.</summary>
internal sealed partial class BlurRenderer : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int ColorBuffer = 0x4000;

    private readonly QuadProgram program = new(QuadShaders.Blur);
    private readonly QuadBuffer square = new();
    private readonly Dictionary<Texture, Surface> results = [];

    public BlurRenderer()
    {
        square.Upload([Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)]);

        static Vertex Corner(float x, float y) => new() { Position = new(x, y), TextureCoordinate = new(x, y) };
    }

    /// <summary>Makes <paramref name="result"/> a blurred copy of the source. It leaves another surface bound.</summary>
    public void Blur(Surface source, Texture result, float radius)
    {
        if (radius <= 0)
        {
            Copy(source, result);
            return;
        }

        Rlgl.DisableScissorTest();
        Rlgl.DisableColorBlend();
        program.Use(Vector2.One);

        var copy = Surface.Offscreen(Half(source.Width), Half(source.Height));
        Rlgl.BindFramebuffer(ReadFramebuffer, source.Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, copy.Framebuffer);
        Blit(0, 0, source.Width, source.Height, 0, 0, copy.Width, copy.Height, ColorBuffer);
        for (radius /= 2; radius > 5; radius /= 2)
            copy = Shrink(copy);

        // The passes go back and forth between two surfaces. Under software OpenGL a texture that the frame has drawn
        // with is freed only once the frame is done, so a new surface for every pass would hold them all until then.
        var stride = new Vector2(radius / 5) / copy.Size;
        var spare = Surface.Offscreen(copy.Width, copy.Height);
        for (var pass = 0; pass < 4; pass++)
        {
            Pass(copy, spare, stride.WithElement(pass % 2, 0));
            (copy, spare) = (spare, copy);
        }
        spare.Dispose();

        results.GetValueOrDefault(result).Dispose();
        results[result] = copy;
        result.Handle = copy.Texture;
        Rlgl.EnableColorBlend();
    }

    /// <summary>Makes <paramref name="result"/> a plain copy of the source at the result's size.</summary>
    private void Copy(Surface source, Texture result)
    {
        Rlgl.DisableScissorTest();
        var copy = results.TryGetValue(result, out var kept) ? kept : Surface.Offscreen(result.Width, result.Height);
        Rlgl.BindFramebuffer(ReadFramebuffer, source.Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, copy.Framebuffer);
        // Upside down, so that it reads as the blurred copies do.
        Blit(0, 0, source.Width, source.Height, 0, copy.Height, copy.Width, 0, ColorBuffer);
        results[result] = copy;
        result.Handle = copy.Texture;
    }

    /// <summary>Frees the copies that the frame did not show.</summary>
    public void KeepOnly(ReadOnlySpan<DrawBatch> batches)
    {
        foreach (var (texture, surface) in results)
        {
            var isShown = false;
            foreach (ref readonly var batch in batches)
                isShown |= batch.Texture == texture;
            if (isShown)
                continue;

            surface.Dispose();
            texture.Handle = 0;
            results.Remove(texture);
        }
    }

    public void Dispose()
    {
        KeepOnly([]);
        square.Dispose();
        program.Dispose();
    }

    // The binding declares this function without its parameters.
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(
        int x0,
        int y0,
        int x1,
        int y1,
        int toX0,
        int toY0,
        int toX1,
        int toY1,
        int buffers
    );

    /// <summary>Draws a surface onto one of half its size, and frees it.</summary>
    private Surface Shrink(Surface from)
    {
        var to = Surface.Offscreen(Half(from.Width), Half(from.Height));
        Pass(from, to, Vector2.Zero);
        from.Dispose();
        return to;
    }

    private static int Half(int length) => Math.Max(1, length / 2);

    private void Pass(Surface from, Surface to, Vector2 stride)
    {
        to.Bind();
        program.Set("stride", new Vector4(stride, 0, 0));
        Rlgl.EnableTexture(from.Texture);
        square.Draw(0, 1);
    }
}
