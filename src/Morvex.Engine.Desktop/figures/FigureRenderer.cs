using System.Numerics;
using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>
/// Renders each figure of a frame into its own texture, before the canvas is drawn. Meshes are posed on the CPU: that
/// costs far less than indexing bones in a vertex shader does on a software renderer, and little anywhere else.
/// </summary>
internal sealed class FigureRenderer : IDisposable
{
    private const int FrontFaces = 0;
    private const int BackFaces = 1;

    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(mesh), framesKept: 600);

    // Only the textures that the frame shows are kept: the old screen's figures go before the new screen's are made.
    private readonly GpuCache<Texture, FigureTarget> targets = new(texture => new FigureTarget(texture));
    private readonly FigureFramebuffer framebuffer = new();
    private readonly FigureProgram smart = new(Shader.Smart, "smart.frag");
    private readonly FigureProgram dissolving = new(Shader.Smart, "smart.frag", variant: "DISSOLVING");
    private readonly FigureProgram glowing = new(Shader.Smart, "smart.frag", variant: "GLOWING");
    private readonly FigureProgram tissue = new(Shader.Tissue, "tissue.frag");
    private readonly FigureProgram ghost = new(Shader.Ghost, "ghost.frag");
    private readonly FigureProgram shell = new(Shader.Shell, "shell.frag");
    private readonly FigureProgram halo = new(Shader.Halo, "halo.frag");
    private readonly FigureProgram polished = new(Shader.Polished, "polished.frag");
    private readonly CubeRenderer cubes = new();
    private readonly FigureProgram orb = new(Shader.Orb, "orb.frag");

    // Compiled when a frame first shows glass or a force field, which the screens of play never do.
    private FigureProgram? glass;
    private FigureProgram? forceField;
    private readonly ModelVertex[] posed = new ModelVertex[ushort.MaxValue];
    private Matrix4x4[] bones = [];

    // Shots rendered so far: the same part may come in the next shot too, in another pose.
    private long shotsRendered;

    /// <summary>
    /// Renders the cube textures asked for, and then the frame's figures. Leaves the window's framebuffer bound, with
    /// depth testing and culling off.
    /// </summary>
    public void Render(Queue<CubeRender> cubeRenders, FigureQueue queue)
    {
        while (cubeRenders.TryDequeue(out var request))
        {
            cubes.Render(request, (part, view) => Pose(part, view, ++shotsRendered));
        }
        cubes.EndFrame();

        var shots = queue.Shots;
        targets.KeepOnly(queue.Shown);
        Rlgl.DisableScissorTest();
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        framebuffer.BeginFrame(shots);
        for (int i = 0; i < shots.Count; i++)
            Render(shots[i]);

        FigureProgram.UnbindCubes();
        Rlgl.DisableVertexArray();
        Rlgl.DisableFramebuffer();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        framebuffer.EndFrame();
        meshes.EndFrame();
    }

    public void Dispose()
    {
        foreach (
            var owned in (IDisposable[])
                [
                    meshes,
                    targets,
                    framebuffer,
                    smart,
                    dissolving,
                    glowing,
                    tissue,
                    ghost,
                    shell,
                    halo,
                    orb,
                    polished,
                    cubes,
                ]
        )
            owned.Dispose();
        glass?.Dispose();
        forceField?.Dispose();
    }

    private void Render(FigureShot shot)
    {
        shotsRendered++;
        var target = targets[shot.Texture];
        framebuffer.Begin(target.Handle, shot.Viewport);
        Rlgl.SetCullFace(shot.IsMirrored ? FrontFaces : BackFaces);

        // Where a halo lies over itself, the brighter layer wins.
        Rlgl.SetBlendFactors(Rlgl.ONE, Rlgl.ONE, Rlgl.MAX);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Custom);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawParts(shot, Shader.Halo, halo);

        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthMask();
        DrawParts(shot, Shader.Smart, smart);
        DrawParts(shot, Shader.Tissue, tissue);
        DrawParts(shot, Shader.Polished, polished);

        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        // A core, a glow over it, then the glass round both and any field round that: each over what is behind it.
        DrawParts(shot, Shader.Orb, orb);
        DrawParts(shot, Shader.Ghost, ghost);
        DrawParts(shot, Shader.Shell, shell);
        if (Shows(shot, Shader.Glass))
            DrawParts(shot, Shader.Glass, glass ??= new(Shader.Glass, "glass.frag"));
        if (Shows(shot, Shader.ForceField))
            DrawParts(shot, Shader.ForceField, forceField ??= new(Shader.ForceField, "forcefield.frag"));
    }

    private void DrawParts(FigureShot shot, Shader shader, FigureProgram program)
    {
        for (int i = 0; i < shot.Parts.Count; i++)
        {
            var part = shot.Parts[i];
            var glow = GlowOf(part);
            foreach (var material in part.Materials)
            {
                if (material.Shader != shader || material == glow)
                    continue;

                // A shader that may discard is slower even where it does not, so dissolving has a program of its own.
                var used =
                    program != smart ? program
                    : material.GetFloat("_Dissolve") > 0 ? dissolving
                    : glow is not null ? glowing
                    : program;
                used.Use(shot, material, fades: shot.IsOwnPart(i));
                if (used == glowing)
                    used.UseGlow(glow!);
                Draw(part, shot.View);
            }
        }
    }

    private static bool Shows(FigureShot shot, Shader shader)
    {
        for (int i = 0; i < shot.Parts.Count; i++)
            foreach (var material in shot.Parts[i].Materials)
                if (material.Shader == shader)
                    return true;
        return false;
    }

    /// <summary>
    /// A ghostly glow over a solid surface, which the surface's own pass can draw: the glow falls only where the
    /// surface is nearest, so drawing it over the finished surface gives the same picture, for every triangle
    /// rasterized a second time. Not while the surface dissolves, where the glow outlives it.
    /// </summary>
    private static Material? GlowOf(MeshRenderer part) =>
        part.Materials is [{ Shader: var solid } surface, { Shader: var ghostly } glow]
        && solid == Shader.Smart
        && ghostly == Shader.Ghost
        && surface.GetFloat("_Dissolve") <= 0
            ? glow
            : null;

    private void Draw(MeshRenderer part, in Matrix4x4 view) => Pose(part, view, shotsRendered).Draw();

    /// <summary>The part's buffers, holding its pose as seen through the view in this shot.</summary>
    private GpuMesh Pose(MeshRenderer part, in Matrix4x4 view, long shot)
    {
        var mesh = meshes[part.Mesh];
        if (mesh.Posed != (part, shot))
        {
            if (bones.Length < part.MatrixCount)
                bones = new Matrix4x4[part.MatrixCount];
            part.GetMatrices(view, bones);
            part.Mesh.Pose(part.Shape, bones, posed);
            mesh.Pose(posed.AsSpan(0, part.Mesh.Vertices.Length), (part, shot));
        }
        return mesh;
    }
}
