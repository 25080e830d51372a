namespace Morvex.Engine.Desktop;

/// <summary>A count of the engine's objects on the GPU, by kind.</summary>
public readonly record struct GpuObjects(int Textures, int RenderTargets, int VertexArrays, int Buffers, int Programs)
{
    public int Total => Textures + RenderTargets + VertexArrays + Buffers + Programs;
}
