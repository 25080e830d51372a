using System.Numerics;
using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>A compiled figure shader. A material's properties reach it as the uniforms of the same names.</summary>
internal sealed unsafe class FigureProgram : IDisposable
{
    private readonly Raylib_cs.Shader program;
    private readonly (string Name, int Location)[] floats;
    private readonly (string Name, int Location)[] colors;
    private readonly int clipScale;
    private readonly int clipOffset;

    private readonly int flash;
    private readonly int grading;
    private readonly int glowColor;
    private readonly int glowLight;

    /// <param name="variant">A preprocessor symbol to compile the fragment shader with.</param>
    public FigureProgram(Shader shader, string fragmentFile, string variant = "PLAIN")
    {
        program = Raylib.LoadShaderFromMemory(
            Source("figure.vert"),
            $"{Source("common.frag")}\n#define {variant}\n{Source(fragmentFile)}"
        );
        if (program.Id == Rlgl.GetShaderIdDefault())
            Log.Error($"The graphics driver could not compile {fragmentFile}.");
        else
            GpuCensus.Made(GpuKind.Program, program.Id);

        floats = [.. shader.Floats.Keys.Select(name => (name, Locate(name)))];
        colors = [.. shader.Colors.Keys.Select(name => (name, Locate(name)))];
        clipScale = Locate(nameof(clipScale));
        clipOffset = Locate(nameof(clipOffset));

        flash = Locate(nameof(flash));
        grading = Locate(nameof(grading));
        glowColor = Locate(nameof(glowColor));
        glowLight = Locate(nameof(glowLight));
    }

    /// <param name="fades">Whether the part fades out at the figure's bottom, as the figure's own parts do.</param>
    public void Use(FigureShot shot, Material material, bool fades)
    {
        Rlgl.EnableShader(program.Id);

        var low = new Vector3(shot.Bounds.Min, shot.Depth.Near);
        var scale = new Vector3(2) / (new Vector3(shot.Bounds.Max, shot.Depth.Far) - low);
        var (gone, whole) = fades ? shot.BottomFade : Figure.NoFade;
        Set(clipScale, scale.AsVector4());
        Set(clipOffset, (-low * scale - Vector3.One).AsVector4());

        Set(flash, shot.Flash);
        Set(grading, new Vector4(gone, 1 / (whole - gone), shot.Greyscale, (float)Time.UnscaledNow));

        foreach (var (name, location) in floats)
            Set(location, material.GetFloat(name));
        foreach (var (name, location) in colors)
            Set(location, material.GetColor(name));
    }

    /// <summary>For the variant that draws a part's ghostly glow in the same pass: the glow's material.</summary>
    public void UseGlow(Material glow)
    {
        Set(glowColor, glow.GetColor("_Color"));
        var light = new Vector2(glow.GetFloat("_EmissiveIntensity"), glow.GetFloat("_ReflectionGlow"));
        Rlgl.SetUniform(glowLight, &light, (int)ShaderUniformDataType.Vec2, 1);
    }

    public void Dispose()
    {
        if (program.Id != Rlgl.GetShaderIdDefault())
            GpuCensus.Freed(GpuKind.Program, program.Id);
        Raylib.UnloadShader(program);
    }

    private static string Source(string file)
    {
        using var reader = new StreamReader(
            typeof(FigureProgram).Assembly.GetManifestResourceStream(file) ?? throw new FileNotFoundException(file)
        );
        return reader.ReadToEnd();
    }

    private static void Set(int location, float value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);

    private static void Set(int location, Vector4 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);

    private static void Set(int location, Color value) =>
        Set(location, new Vector4(value.R, value.G, value.B, value.A));

    private int Locate(string uniform) => Raylib.GetShaderLocation(program, uniform);
}
