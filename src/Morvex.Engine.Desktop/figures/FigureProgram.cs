using System.Numerics;
using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>A compiled figure shader. A material's properties reach it as the uniforms of the same names.</summary>
internal sealed unsafe class FigureProgram : IDisposable
{
    /// <summary>How many colours of a ramp a shader is given: the length of its uniform array.</summary>
    private const int RampSamples = 6;

    private readonly Raylib_cs.Shader program;
    private readonly (string Name, int Location)[] floats;
    private readonly (string Name, int Location)[] colors;
    private readonly (string Name, int Location)[] ramps;
    private readonly int clipScale;
    private readonly int clipOffset;

    private readonly int flash;
    private readonly int grading;
    private readonly int glowColor;
    private readonly int glowLight;
    private readonly int projection;
    private readonly int hasCube;
    private readonly (string Name, int Location)[] cubes;

    /// <param name="variant">A preprocessor symbol to compile the fragment shader with.</param>
    /// <param name="vertexFile">The vertex shader: a figure's own, or the one for a face of a cube texture.</param>
    public FigureProgram(
        Shader shader,
        string fragmentFile,
        string variant = "PLAIN",
        string vertexFile = "figure.vert"
    )
    {
        program = Raylib.LoadShaderFromMemory(
            Source(vertexFile),
            $"{Source("common.frag")}\n#define {variant}\n{Source(fragmentFile)}"
        );
        if (program.Id == Rlgl.GetShaderIdDefault())
            Log.Error($"The graphics driver could not compile {fragmentFile}.");
        else
            GpuCensus.Made(GpuKind.Program, program.Id);

        floats = [.. shader.Floats.Keys.Select(name => (name, Locate(name)))];
        colors = [.. shader.Colors.Keys.Select(name => (name, Locate(name)))];
        ramps = [.. shader.Ramps.Select(name => (name, Locate(name)))];
        clipScale = Locate(nameof(clipScale));
        clipOffset = Locate(nameof(clipOffset));

        flash = Locate(nameof(flash));
        grading = Locate(nameof(grading));
        glowColor = Locate(nameof(glowColor));
        glowLight = Locate(nameof(glowLight));
        projection = Locate(nameof(projection));
        hasCube = Locate(nameof(hasCube));
        cubes = [.. shader.Textures.Select(name => (name, Locate(name)))];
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

        SetProperties(material);
    }

    /// <summary>For a face of a cube texture, seen through its projection, without a figure's own effects.</summary>
    public void UseForFace(in Matrix4x4 faceProjection, Material material)
    {
        Rlgl.EnableShader(program.Id);
        Rlgl.SetUniformMatrix(projection, Matrix4x4.Transpose(faceProjection));
        Set(flash, Vector4.Zero);
        Set(grading, new Vector4(-1001, 1, 0, (float)Time.UnscaledNow));
        SetProperties(material, sampleCubes: false);
    }

    /// <summary>Lets go of the cube textures that <see cref="Use"/> bound.</summary>
    public static void UnbindCubes()
    {
        Rlgl.ActiveTextureSlot(CubeSlot);
        Rlgl.DisableTextureCubemap();
        Rlgl.ActiveTextureSlot(0);
    }

    // The unit that a material's cube texture is bound to; the canvas samples from the first.
    private const int CubeSlot = 1;

    private void SetProperties(Material material, bool sampleCubes = true)
    {
        foreach (var (name, location) in floats)
            Set(location, material.GetFloat(name));
        foreach (var (name, location) in colors)
            Set(location, material.GetColor(name));

        // A cube texture is sampled once it has been rendered; before that, and within a face, the shader makes do.
        float sampled = 0;
        foreach (var (name, location) in cubes)
        {
            if (!sampleCubes || material.GetTexture(name) is not CubeTexture { Handle: not 0 } cube)
                continue;

            int slot = CubeSlot;
            Rlgl.ActiveTextureSlot(slot);
            Rlgl.EnableTextureCubemap(cube.Handle);
            Rlgl.SetUniform(location, &slot, (int)ShaderUniformDataType.Int, 1);
            Rlgl.ActiveTextureSlot(0);
            sampled = 1;
        }
        Set(hasCube, sampled);
        foreach (var (name, location) in ramps)
            SetRamp(location, material.GetRamp(name));
    }

    /// <summary>A ramp reaches its shader as <see cref="RampSamples"/> colours along it; an absent one, as clear.</summary>
    private static void SetRamp(int location, Gradient? ramp)
    {
        var samples = stackalloc Vector4[RampSamples];
        for (int i = 0; i < RampSamples; i++)
        {
            var color = ramp?.Evaluate(i / (RampSamples - 1f)) ?? Color.Clear;
            samples[i] = new Vector4(color.R, color.G, color.B, color.A);
        }
        Rlgl.SetUniform(location, samples, (int)ShaderUniformDataType.Vec4, RampSamples);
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
