using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>Hands a draw list to the GPU, one call for each batch.</summary>
internal sealed class Renderer : IDisposable
{
    // In pairs, the second for a rounded clip: sampling a texture, worked out for a spot, taking the corners' colour.
    // Each then comes toned and untoned.
    private readonly QuadProgram[] programs =
    [
        .. new[]
        {
            QuadShaders.Plain,
            QuadShaders.Rounded,
            QuadShaders.Spot,
            QuadShaders.SpotRounded,
            QuadShaders.Untextured,
            QuadShaders.UntexturedRounded,
        }.SelectMany(program => new QuadProgram[] { new(program), new(QuadShaders.Untoned(program)) }),
    ];
    private readonly QuadBuffer quads = new();
    private readonly GpuTextures textures = new();
    private readonly BlurRenderer blur = new();
    private bool hasLetGo;

    public Renderer(Atlas atlas)
    {
        atlas.OnReleased += texture =>
        {
            // What the last frame drew with would otherwise be freed at the end of the next one, so that the atlas
            // starting afresh held the old screen's pictures beside the new screen's for a whole frame.
            if (!hasLetGo)
                GlFunctions.Finish();
            textures.Release(texture);
            hasLetGo = true;
        };

        // A new picture goes to the GPU as soon as it is drawn, and its bitmap back to the system, rather than all of a
        // new screen's bitmaps waiting beside their textures until the frame is rendered.
        atlas.OnWritten += textures.Update;
    }

    /// <param name="transparent">Starts from a clear surface instead of a black one.</param>
    public void Draw(DrawList list, Surface target, bool transparent = false)
    {
        foreach (ref readonly var batch in list.Batches)
            textures.Update(batch.Texture);
        quads.Upload(list.Vertices);

        target.Bind();
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.ActiveTextureSlot(0);

        // The blend mode is set only when it differs from the last one asked for, so ask for another first.
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        Rlgl.ClearColor(0, 0, 0, transparent ? byte.MinValue : byte.MaxValue);
        Rlgl.ClearScreenBuffers();

        foreach (ref readonly var batch in list.Batches)
        {
            if (batch.Blur is { } request)
            {
                blur.Blur(target, batch.Texture, request.Radius);
                target.Bind();
            }
            if (batch.Texture.Handle != 0 || !batch.Texture.HasPixels)
                Draw(batch, target);
        }

        Rlgl.DisableScissorTest();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        blur.KeepOnly(list.Batches);

        // The atlas starts afresh when the screen has changed: the moment when the most has just been let go.
        NativeHeap.AfterFrame(hasLetGoOfMuch: hasLetGo);
        hasLetGo = false;
    }

    /// <summary>
    /// Draws a pixel with each program onto the target, as a frame draws, and clears it again. A software driver makes
    /// a program's code for a target at its first draw there, which would otherwise cost the first frame some 15 ms.
    /// </summary>
    public void Prepare(Surface target)
    {
        var pixel = GpuTextures.Create(1, 1);
        quads.Upload([
            default,
            new() { Position = Vector2.UnitX },
            new() { Position = Vector2.One },
            new() { Position = Vector2.UnitY },
        ]);
        target.Bind();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, 1, 1);
        for (var index = 0; index < programs.Length; index++)
        {
            programs[index].Use(target.Size);

            // The first four sample a texture (see Draw).
            if (index < 4)
                Rlgl.EnableTexture(pixel);
            else
                Rlgl.DisableTexture();
            quads.Draw(0, 1);
        }
        Rlgl.DisableScissorTest();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.ClearColor(0, 0, 0, byte.MaxValue);
        Rlgl.ClearScreenBuffers();
        GlFunctions.Finish();
        GpuCensus.Freed(GpuKind.Texture, pixel);
        Rlgl.UnloadTexture(pixel);
    }

    public void Dispose()
    {
        blur.Dispose();
        textures.Dispose();
        quads.Dispose();
        foreach (var program in programs)
            program.Dispose();
    }

    private void Draw(in DrawBatch batch, Surface target)
    {
        var (bounds, box, radius) = batch.Clip;
        var kind =
            batch.Texture.HasPixels ? 0
            : batch.Texture == Texture.Spot ? 1
            : 2;
        var program = programs[(kind * 2 + (radius > 0 ? 1 : 0)) * 2 + (batch.IsToned ? 0 : 1)];
        program.Use(target.Size);
        if (radius > 0)
        {
            program.Set("maskBox", new Vector4(box.Center, box.Width / 2, box.Height / 2));
            program.Set("maskRadius", new Vector4(radius));
        }

        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)bounds.Min.X, (int)bounds.Min.Y, (int)bounds.Width, (int)bounds.Height);
        if (batch.Texture.HasPixels)
            Rlgl.EnableTexture(batch.Texture.Handle);
        else
            Rlgl.DisableTexture();
        quads.Draw(batch.FirstQuad, batch.QuadCount);
    }
}
