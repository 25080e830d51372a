using System.Numerics;
using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>
/// Renders each figure of a frame into its own texture, before the canvas is drawn. Meshes are posed on the CPU: that
/// costs far less than indexing bones in a vertex shader does on a software renderer, and little anywhere else.
/// </summary>
internal sealed class FigureRenderer : IDisposable
{
    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(mesh), framesKept: 600);
    private readonly GpuCache<Texture, FigureTarget> targets = new(texture => new FigureTarget(texture), framesKept: 2);
    private readonly FigureProgram smart = new(Shader.Smart, "smart.frag");
    private readonly FigureProgram dissolving = new(Shader.Smart, "smart.frag", variant: "DISSOLVING");
    private readonly FigureProgram tissue = new(Shader.Tissue, "tissue.frag");
    private readonly FigureProgram ghost = new(Shader.Ghost, "ghost.frag");
    private readonly FigureProgram shell = new(Shader.Shell, "shell.frag");
    private readonly FigureProgram halo = new(Shader.Shell, "halo.frag");
    private readonly ModelVertex[] posed = new ModelVertex[ushort.MaxValue];
    private Matrix4x4[] bones = [];

    /// <summary>Leaves the window's framebuffer bound, with depth testing and culling off.</summary>
    public void Render(List<FigureShot> shots)
    {
        Rlgl.DisableScissorTest();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        foreach (var shot in shots)
            Render(shot);

        Rlgl.DisableVertexArray();
        Rlgl.DisableFramebuffer();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        meshes.EndFrame();
        targets.EndFrame();
    }

    public void Dispose()
    {
        foreach (var owned in (IDisposable[])[meshes, targets, smart, dissolving, tissue, ghost, shell, halo])
            owned.Dispose();
    }

    private static void Blend(int source, int destination, int alphaEquation)
    {
        Rlgl.SetBlendFactorsSeparate(source, destination, source, destination, Rlgl.FUNC_ADD, alphaEquation);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
    }

    private void Render(FigureShot shot)
    {
        targets[shot.Texture].Begin(shot.Viewport);
        Rlgl.SetCullFace(shot.IsMirrored ? 0 : 1);

        Rlgl.DisableColorBlend();
        DrawParts(shot, Shader.Smart);
        DrawParts(shot, Shader.Tissue);

        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawParts(shot, Shader.Ghost);
        DrawParts(shot, Shader.Shell);
    }

    private void DrawParts(FigureShot shot, Shader shader)
    {
        for (int i = 0; i < shot.Parts.Count; i++)
        {
            foreach (var material in shot.Parts[i].Materials)
            {
                if (material.Shader == shader)
                    Draw(shot, Pose(shot.Parts[i], shot.View), material);
            }
        }
    }

    private GpuMesh Pose(MeshRenderer part, in Matrix4x4 view)
    {
        if (bones.Length < part.MatrixCount)
            bones = new Matrix4x4[part.MatrixCount];
        part.GetMatrices(view, bones);
        part.Mesh.Pose(bones, posed);

        var mesh = meshes[part.Mesh];
        mesh.Upload(posed.AsSpan(0, part.Mesh.Vertices.Length));
        return mesh;
    }

    private void Draw(FigureShot shot, GpuMesh mesh, Material material)
    {
        if (material.Shader == Shader.Shell)
        {
            // The glass adds its light to what is inside it, but darkens only what is behind the figure.
            Blend(Rlgl.ONE, Rlgl.ONE, Rlgl.MAX);
            shell.Use(shot, material);
            mesh.Draw();

            Blend(Rlgl.ONE_MINUS_DST_ALPHA, Rlgl.ONE, Rlgl.MAX);
            halo.Use(shot, material, inflateBy: material.GetFloat("_GlowWidth") * shot.PixelsPerUnit);
        }
        else if (material.Shader == Shader.Ghost)
        {
            Blend(Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD);
            ghost.Use(shot, material);
        }
        else if (material.Shader == Shader.Tissue)
            tissue.Use(shot, material);
        else
            (material.GetFloat("_Dissolve") > 0 ? dissolving : smart).Use(shot, material);

        mesh.Draw();
    }
}
