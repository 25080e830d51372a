using System.Numerics;
using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>
/// Renders what a <see cref="CubeCamera"/> sees into the six faces of a cube texture, over a depth buffer of the
/// texture's size made for the occasion: a cube texture is rendered once, not every frame. Each cube texture lives on
/// the GPU for as long as the engine's object does.
/// </summary>
internal sealed unsafe class CubeRenderer : IDisposable
{
    private const int TextureCubeMap = 0x8513;
    private const int MinFilter = 0x2801;
    private const int LinearMipmapLinear = 0x2703;
    private const int CulledFaces = 0; // the front, as the binding counts

    private static readonly delegate* unmanaged<int, void> GenerateMipmap = (delegate* unmanaged<int, void>)
        GlFunctions.Find("glGenerateMipmap");

    private readonly List<(WeakReference<CubeTexture> Owner, uint Handle)> made = [];
    private FigureProgram? smart;
    private FigureProgram? tissue;
    private FigureProgram? polished;

    /// <param name="pose">Poses a part as seen through a face's view, into its buffers.</param>
    public void Render(CubeRender request, Func<MeshRenderer, Matrix4x4, GpuMesh> pose)
    {
        var target = request.Target;
        if (target.Handle == 0)
        {
            target.Handle = GpuCensus.Made(
                GpuKind.Texture,
                Rlgl.LoadTextureCubemap(null, target.Size, PixelFormat.UncompressedR8G8B8A8, 1)
            );
            made.Add((new(target), target.Handle));
        }

        // Compiled on first use: most runs never render a cube.
        smart ??= new(Shader.Smart, "smart.frag", vertexFile: "cube.vert");
        tissue ??= new(Shader.Tissue, "tissue.frag", vertexFile: "cube.vert");
        polished ??= new(Shader.Polished, "polished.frag", vertexFile: "cube.vert");

        var framebuffer = GpuCensus.Made(GpuKind.RenderTarget, Rlgl.LoadFramebuffer());
        var depth = DepthRenderbuffer.Create(target.Size, target.Size);
        Rlgl.FramebufferAttach(
            framebuffer,
            depth,
            FramebufferAttachType.Depth,
            FramebufferAttachTextureType.Renderbuffer,
            0
        );

        Rlgl.DisableScissorTest();
        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();

        // A face's view mirrors the world, so what a figure's view sees as a back face winds the other way here.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CulledFaces);
        var background = request.Background;
        for (int face = 0; face < request.Views.Length; face++)
        {
            Rlgl.FramebufferAttach(
                framebuffer,
                target.Handle,
                FramebufferAttachType.ColorChannel0,
                (FramebufferAttachTextureType)face,
                0
            );
            Rlgl.EnableFramebuffer(framebuffer);
            Rlgl.Viewport(0, 0, target.Size, target.Size);
            Rlgl.ClearColor(Byte(background.R), Byte(background.G), Byte(background.B), 255);
            Rlgl.ClearScreenBuffers();
            foreach (var part in request.Parts)
            {
                if (part.IsDestroyed)
                    continue;
                foreach (var material in part.Materials)
                {
                    var program =
                        material.Shader == Shader.Smart ? smart
                        : material.Shader == Shader.Tissue ? tissue
                        : material.Shader == Shader.Polished ? polished
                        : null;
                    if (program is null)
                        continue;

                    program.UseForFace(request.Projection, material);
                    pose(part, request.Views[face]).Draw();
                }
            }
        }

        Rlgl.DisableVertexArray();
        Rlgl.DisableFramebuffer();
        GpuCensus.Freed(GpuKind.RenderTarget, framebuffer);
        Rlgl.UnloadFramebuffer(framebuffer);
        if (target.HasMipMaps && GenerateMipmap is not null)
        {
            Rlgl.EnableTextureCubemap(target.Handle);
            GenerateMipmap(TextureCubeMap);
            Rlgl.CubemapParameters(target.Handle, MinFilter, LinearMipmapLinear);
            Rlgl.DisableTextureCubemap();
        }
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Frees the cube textures whose objects are gone.</summary>
    public void EndFrame()
    {
        for (int i = made.Count - 1; i >= 0; i--)
        {
            if (made[i].Owner.TryGetTarget(out _))
                continue;
            Free(made[i].Handle);
            made.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (owner, handle) in made)
        {
            Free(handle);
            if (owner.TryGetTarget(out var target))
                target.Handle = 0;
        }
        made.Clear();
        smart?.Dispose();
        tissue?.Dispose();
        polished?.Dispose();
    }

    private static void Free(uint handle)
    {
        GpuCensus.Freed(GpuKind.Texture, handle);
        Rlgl.UnloadTexture(handle);
    }

    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
