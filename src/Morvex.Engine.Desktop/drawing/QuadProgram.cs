/*
 * Compiles a fragment shader with the shared vertex shader and sets its uniforms by name. Set
 * writes to whichever program is enabled, so Use has to come before it.
 */
using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>One of the <see cref="QuadShaders"/>, compiled. Its uniforms are all vectors of four.</summary>
internal sealed class QuadProgram(string fragment) : IDisposable
{
    private readonly Raylib_cs.Shader shader = Counted(Raylib.LoadShaderFromMemory(QuadShaders.Vertex, fragment));
    private readonly Dictionary<string, int> locations = [];

    public void Use(Vector2 targetSize)
    {
        Rlgl.EnableShader(shader.Id);
        Set("screen", new Vector4(targetSize, 0, 0));
    }

    public unsafe void Set(string uniform, Vector4 value)
    {
        // The driver is asked for a name's location only once; later calls find it in the
        // dictionary.
        if (!locations.TryGetValue(uniform, out var location))
            locations[uniform] = location = Raylib.GetShaderLocation(shader, uniform);
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec4, 1);
    }

    public void Dispose()
    {
        if (shader.Id != Rlgl.GetShaderIdDefault())
            GpuCensus.Freed(GpuKind.Program, shader.Id);
        Raylib.UnloadShader(shader);
    }

    private static Raylib_cs.Shader Counted(Raylib_cs.Shader shader)
    {
        // Raylib returns its default shader when compiling fails; that one is not counted here,
        // nor in Dispose.
        if (shader.Id != Rlgl.GetShaderIdDefault())
            GpuCensus.Made(GpuKind.Program, shader.Id);
        return shader;
    }
}
