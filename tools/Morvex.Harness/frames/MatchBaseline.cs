using Morvex.Engine.Desktop;
using Ray = Raylib_cs.Raylib;
using RayColor = Raylib_cs.Color;
using RayFont = Raylib_cs.Font;
using RayMaterial = Raylib_cs.Material;
using Raymath = Raylib_cs.Raymath;
using RayMesh = Raylib_cs.Mesh;
using RenderTexture2D = Raylib_cs.RenderTexture2D;
using Rlgl = Raylib_cs.Rlgl;
using TextureFilter = Raylib_cs.TextureFilter;

namespace Morvex.Harness;

/// <summary>What the drawing library takes on its own to draw a match's frame, which every benchmark is measured against.</summary>
/// <param name="FrameMs">The replayed frame, drawn and shown, the median.</param>
/// <param name="MatchFrameMs">The match's own frame, timed in turns with the replay in the same window.</param>
/// <param name="MatchRatio">The match's frame against the replay's, both timed in turns.</param>
/// <param name="ProcessCpuMs">The processor time of all of the process's threads a replayed frame, on average.</param>
/// <param name="MatchProcessCpuMs">The same for the match's own frame.</param>
/// <param name="Triangles">Those of the figures rendered in a frame, on average.</param>
/// <param name="Quads">The frame's quads but for its texts' glyphs, on average.</param>
public sealed record BaselineFigures(
    double FrameMs,
    double FrameMs95,
    double MatchFrameMs,
    double MatchRatio,
    double ProcessCpuMs,
    double MatchProcessCpuMs,
    int Triangles,
    int Targets,
    int Quads,
    int Texts
);

/// <summary>
/// A match's frames, recorded as the drawing library takes them, and replayed with its own calls alone: each figure's
/// posed triangles into a render texture of its own, the quads of every batch through the library's own batching,
/// with the batch's texture and clip, and each text in the library's own font. No world is stepped, no draw list is
/// built and none of our programs runs. Two frames are recorded, since without a GPU the figures take turns.
/// </summary>
internal sealed unsafe class MatchBaseline : IDisposable
{
    // The library's mode for drawing quads, four vertices each.
    private const int QuadMode = 0x0007;
    private const int FrontFaces = 0;
    private const int BackFaces = 1;
    private const int FramesBefore = 60;
    private const int RecordedFrames = 2;
    private const int FontSize = 64;

    private readonly List<Recording> frames = [];
    private readonly Dictionary<Texture, RenderTexture2D> targets = [];
    private readonly Dictionary<FontWeight, RayFont> fonts = [];
    private readonly RayMaterial material = Ray.LoadMaterialDefault();
    private readonly int width;
    private readonly int height;

    private MatchBaseline(DesktopHost host)
    {
        (width, height) = ((int)Screen.Width, (int)Screen.Height);
        for (var frame = 0; frame < FramesBefore; frame++)
            Play(host);
        for (var frame = 0; frame < RecordedFrames; frame++)
        {
            host.Step();
            frames.Add(Record(host.DrawList));

            // The frame as the game draws it, so that every texture the recording names is on the GPU.
            host.Draw();
        }
    }

    /// <summary>
    /// Opens the match of <see cref="MatchBenchmark"/>, records two of its frames and times their replay, in turns with
    /// the match's own frames.
    /// </summary>
    public static BaselineFigures Measure(DriverOptions options)
    {
        var benchmark = new MatchBenchmark();
        using var driver = benchmark.Open(options);
        benchmark.Prepare(driver);
        var host = (DesktopHost)driver.Host;
        using var baseline = new MatchBaseline(host);
        var times = FrameFigures.Time([baseline.Replay, _ => Play(host)]);
        var (replayed, played) = (times[0], times[1]);
        return new BaselineFigures(
            replayed.Median,
            replayed.Percentile95,
            played.Median,
            Math.Round(played.Median / replayed.Median, 2),
            replayed.ProcessCpuMs,
            played.ProcessCpuMs,
            (int)baseline.frames.Average(frame => frame.Shots.Sum(shot => shot.Parts.Sum(part => part.Triangles))),
            baseline.targets.Count,
            (int)baseline.frames.Average(frame => frame.Vertices.Length / 4),
            (int)baseline.frames.Average(frame => frame.Texts.Length)
        );
    }

    public void Dispose()
    {
        foreach (var shot in frames.SelectMany(frame => frame.Shots))
        {
            foreach (var part in shot.Parts)
                Ray.UnloadMesh(part.Mesh);
        }
        foreach (var target in targets.Values)
            Ray.UnloadRenderTexture(target);
        foreach (var font in fonts.Values)
            Ray.UnloadFont(font);
    }

    private static void Play(DesktopHost host)
    {
        host.Step();
        host.Draw();
    }

    private void Replay(int frame)
    {
        var recording = frames[(frame % frames.Count + frames.Count) % frames.Count];
        foreach (var shot in recording.Shots)
            Render(shot);

        Rlgl.Viewport(0, 0, width, height);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Ray.ClearBackground(RayColor.Black);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, 0, height, -1, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Ray.BeginBlendMode(Raylib_cs.BlendMode.AlphaPremultiply);
        foreach (var batch in recording.Batches)
            Draw(batch, recording.Vertices);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, width, height, 0, -1, 1));
        Ray.BeginBlendMode(Raylib_cs.BlendMode.Alpha);
        foreach (var text in recording.Texts)
            Ray.DrawTextEx(fonts[text.Weight], text.Text, text.TopLeft, text.Size, 0, text.Color);
        Rlgl.DrawRenderBatchActive();
        Ray.SwapScreenBuffer();
    }

    private void Render(RecordedShot shot)
    {
        var target = targets[shot.Texture];
        Ray.BeginTextureMode(target);
        Rlgl.Viewport(0, 0, shot.Viewport.Width, shot.Viewport.Height);
        Rlgl.EnableDepthMask();
        Ray.ClearBackground(RayColor.Blank);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(shot.IsMirrored ? FrontFaces : BackFaces);
        Rlgl.SetMatrixProjection(shot.Projection);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        foreach (var part in shot.Parts)
        {
            // The figures move, so every frame sends their triangles anew, as a match does.
            fixed (Vector3* positions = part.Positions)
                Ray.UpdateMeshBuffer(part.Mesh, 0, positions, part.Positions.Length * sizeof(Vector3), 0);
            for (var pass = 0; pass < part.Passes; pass++)
                Ray.DrawMesh(part.Mesh, material, Matrix4x4.Identity);
        }
        Ray.EndTextureMode();
    }

    private void Draw(in RecordedBatch batch, Vertex[] vertices)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableScissorTest();
        var bounds = batch.Clip;
        Rlgl.Scissor((int)bounds.Min.X, (int)bounds.Min.Y, (int)bounds.Width, (int)bounds.Height);
        Rlgl.SetTexture(TextureOf(batch.Texture));
        Rlgl.Begin(QuadMode);
        foreach (ref readonly var vertex in vertices.AsSpan(batch.FirstQuad * 4, batch.QuadCount * 4))
        {
            var color = vertex.Color;
            Rlgl.Color4ub((byte)color, (byte)(color >> 8), (byte)(color >> 16), (byte)(color >> 24));
            Rlgl.TexCoord2f(vertex.TextureCoordinate.X, vertex.TextureCoordinate.Y);
            Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private uint TextureOf(Texture texture) =>
        targets.TryGetValue(texture, out var target) ? target.Texture.Id
        : texture.HasPixels ? texture.Handle
        : Rlgl.GetTextureIdDefault();

    /// <summary>The frame as the world stands, its texts apart from its quads: the world is drawn without them.</summary>
    private Recording Record(DrawList list)
    {
        var labels = World
            .Current.Root.GetAllInChildren<Label>()
            .Where(label => label.Color.A > 0 && IsShown(label.Node))
            .ToList();
        var colors = labels.Select(label => label.Color).ToList();
        foreach (var label in labels)
            label.Color = label.Color.WithAlpha(0);
        list.Build();
        for (var index = 0; index < labels.Count; index++)
            labels[index].Color = colors[index];

        var texts = new List<RecordedText>();
        foreach (var label in labels)
        {
            var rect = Screen.RectOf(label.Node).Intersect(Screen.Rect);
            if (rect.IsEmpty || label.PlainText.Length == 0)
                continue;

            var matrix = Screen.MatrixOf(label.Node);
            var size = label.FontSize * new Vector2(matrix.M21, matrix.M22).Length();
            var color = label.Color;
            if (!fonts.TryGetValue(label.Weight, out var font))
                fonts[label.Weight] = font = FontOf(label.Weight);

            // Placed in its rectangle as the label aligns it: its column and row of the nine alignments, as the library measures.
            var room = rect.Size - Ray.MeasureTextEx(font, label.PlainText, size, 0);
            var topLeft = new Vector2(rect.Min.X, height - rect.Max.Y);
            texts.Add(
                new RecordedText(
                    label.PlainText,
                    label.Weight,
                    topLeft + room * new Vector2((int)label.Align % 3, (int)label.Align / 3) / 2,
                    size,
                    new RayColor(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A))
                )
            );
        }

        return new Recording(
            list.Vertices.ToArray(),
            [
                .. list
                    .Batches.ToArray()
                    .Where(batch => batch.Blur is null && batch.QuadCount > 0)
                    .Select(batch => new RecordedBatch(
                        batch.Texture,
                        batch.Clip.Bounds,
                        batch.FirstQuad,
                        batch.QuadCount
                    )),
            ],
            [.. list.Figures.Shots.Select(Record)],
            [.. texts]
        );
    }

    private RecordedShot Record(FigureShot shot)
    {
        var texture = shot.Texture;
        if (!targets.ContainsKey(texture))
        {
            var target = Ray.LoadRenderTexture(texture.Width, texture.Height);
            Ray.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            targets[texture] = target;
        }

        var (low, high) = (shot.Bounds.Min, shot.Bounds.Max);
        var projection = Raymath.MatrixOrtho(low.X, high.X, low.Y, high.Y, -shot.Depth.Near, -shot.Depth.Far);
        return new RecordedShot(
            texture,
            shot.Viewport,
            shot.IsMirrored,
            projection,
            [.. shot.Parts.Select(part => Record(part, shot.View))]
        );
    }

    private static RecordedPart Record(MeshRenderer part, Matrix4x4 view)
    {
        var source = part.Mesh;
        var bones = new Matrix4x4[part.MatrixCount];
        part.GetMatrices(view, bones);
        var posed = new ModelVertex[source.Vertices.Length];
        source.Pose(part.Shape, bones, posed);

        var mesh = new RayMesh
        {
            VertexCount = posed.Length,
            TriangleCount = source.Indices.Length / 3,
            Vertices = (float*)Ray.MemAlloc((uint)(posed.Length * sizeof(Vector3))),
            Colors = (byte*)Ray.MemAlloc((uint)(posed.Length * 4)),
            Indices = (ushort*)Ray.MemAlloc((uint)(source.Indices.Length * sizeof(ushort))),
        };
        var positions = posed.Select(vertex => vertex.Position).ToArray();
        positions.CopyTo(new Span<Vector3>(mesh.Vertices, positions.Length));
        source.Indices.CopyTo(new Span<ushort>(mesh.Indices, source.Indices.Length));
        var colors = new Span<byte>(mesh.Colors, posed.Length * 4);
        for (var index = 0; index < posed.Length; index++)
        {
            var albedo = Vector4.Clamp(source.Paint[index].Albedo, Vector4.Zero, Vector4.One) * 255;
            (colors[index * 4], colors[index * 4 + 1], colors[index * 4 + 2], colors[index * 4 + 3]) = (
                (byte)albedo.X,
                (byte)albedo.Y,
                (byte)albedo.Z,
                (byte)albedo.W
            );
        }
        Ray.UploadMesh(ref mesh, true);
        return new RecordedPart(mesh, positions, Passes(part), mesh.TriangleCount);
    }

    /// <summary>As many times as a match renders the part: once for each material, a solid surface's glow within it.</summary>
    private static int Passes(MeshRenderer part) =>
        part.Materials is [{ Shader: var solid } surface, { Shader: var ghostly }]
        && solid == Shader.Smart
        && ghostly == Shader.Ghost
        && surface.GetFloat("_Dissolve") <= 0
            ? 1
            : part.Materials.Count;

    private static byte Byte(float channel) => (byte)Math.Clamp(channel * 255 + 0.5f, 0, 255);

    private static RayFont FontOf(FontWeight weight)
    {
        var file = Font.Of(weight).File;
        var font = Ray.LoadFontFromMemory(".ttf", file, FontSize, null!, 0);
        Ray.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>Whether the node is drawn at all: no canvas of it is off and no group of it is clear.</summary>
    private static bool IsShown(Node node)
    {
        var alpha = 1f;
        for (Node? at = node; at is not null; at = at.Parent)
        {
            if (at.Get<Canvas>() is { Enabled: false })
                return false;
            if (at.Get<CanvasGroup>() is { Enabled: true } group)
            {
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                    break;
            }
        }
        return alpha > 0;
    }

    private sealed record Recording(
        Vertex[] Vertices,
        RecordedBatch[] Batches,
        RecordedShot[] Shots,
        RecordedText[] Texts
    );

    private readonly record struct RecordedBatch(Texture Texture, Rect Clip, int FirstQuad, int QuadCount);

    private sealed record RecordedShot(
        Texture Texture,
        (int Width, int Height) Viewport,
        bool IsMirrored,
        Matrix4x4 Projection,
        RecordedPart[] Parts
    );

    private sealed record RecordedPart(RayMesh Mesh, Vector3[] Positions, int Passes, int Triangles);

    private sealed record RecordedText(string Text, FontWeight Weight, Vector2 TopLeft, float Size, RayColor Color);
}
