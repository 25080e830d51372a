namespace Morvex.Engine.Desktop;

/// <summary>
/// How many objects of each kind the engine holds on the GPU now. Each is counted where it is made and where it is
/// freed, so the count costs nothing to keep, and shows what a scene change or a restart leaves behind.
/// </summary>
public static class GpuCensus
{
    private static readonly int[] Counts = new int[Enum.GetValues<GpuKind>().Length];

    public static GpuObjects Live =>
        new(
            Counts[(int)GpuKind.Texture],
            Counts[(int)GpuKind.RenderTarget],
            Counts[(int)GpuKind.VertexArray],
            Counts[(int)GpuKind.Buffer],
            Counts[(int)GpuKind.Program]
        );

    /// <summary>Counts an object that the driver has just made; 0 is the driver's name for none.</summary>
    internal static uint Made(GpuKind kind, uint id)
    {
        if (id != 0)
            Counts[(int)kind]++;
        return id;
    }

    /// <summary>Counts an object that is about to be freed; 0 stands for none.</summary>
    internal static void Freed(GpuKind kind, uint id)
    {
        if (id != 0)
            Counts[(int)kind]--;
    }
}
