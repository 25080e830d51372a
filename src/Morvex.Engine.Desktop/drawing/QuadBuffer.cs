/*
 * Holds quads of four vertices each in a vertex buffer that Upload refills from its start, beside
 * an index buffer that is filled once and serves every run. Draw shows a run of what was uploaded
 * last, so Upload comes first, and a run can be no longer than DrawBatch.MaxQuads.
 */
using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>Quads on the GPU, any run of which can be drawn in one call.</summary>
internal sealed unsafe class QuadBuffer : IDisposable
{
    private const int Float = 0x1406;
    private const int UnsignedByte = 0x1401;

    private readonly uint array = GpuCensus.Made(GpuKind.VertexArray, Rlgl.LoadVertexArray());
    private readonly uint indices;
    private uint vertices;
    private int capacity;

    public QuadBuffer()
    {
        ReadOnlySpan<int> corners = [0, 2, 1, 0, 3, 2];
        var order = new ushort[DrawBatch.MaxQuads * corners.Length];
        // Two triangles for each quad: indices 6 to 11 belong to quad 1 and become 4, 6, 5, 4, 7,
        // 6.
        for (var index = 0; index < order.Length; index++)
            order[index] = (ushort)(index / corners.Length * 4 + corners[index % corners.Length]);

        // The vertex array remembers the index buffer bound while it is enabled, so Draw does not
        // bind it again.
        Rlgl.EnableVertexArray(array);
        fixed (ushort* data = order)
            indices = GpuCensus.Made(
                GpuKind.Buffer,
                Rlgl.LoadVertexBufferElement(data, order.Length * sizeof(ushort), false)
            );
        for (uint attribute = 0; attribute < 4; attribute++)
            Rlgl.EnableVertexAttribute(attribute);
        Rlgl.DisableVertexArray();
    }

    public void Upload(ReadOnlySpan<Vertex> source)
    {
        if (source.Length > capacity)
        {
            // The old contents can go, since the whole source is written below. Room for twice the
            // need spares a new buffer at each small growth.
            Free(vertices);
            capacity = source.Length * 2;
            vertices = GpuCensus.Made(GpuKind.Buffer, Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true));
        }
        fixed (Vertex* data = source)
        {
            // An empty span pins as null, and there is nothing to send.
            if (data is not null)
                Rlgl.UpdateVertexBuffer(vertices, data, source.Length * sizeof(Vertex), 0);
        }
    }

    public void Draw(int firstQuad, int quadCount)
    {
        // The indices are 16 bits wide, so each run is addressed from its own first vertex.
        var start = firstQuad * 4 * sizeof(Vertex);
        Rlgl.EnableVertexArray(array);
        Rlgl.EnableVertexBuffer(vertices);
        // The offsets must match Vertex's layout, and the slots the shader's locations. For a run
        // from quad 10, index 0 reads vertex 40.
        Rlgl.SetVertexAttribute(0, 2, Float, false, sizeof(Vertex), start);
        Rlgl.SetVertexAttribute(1, 2, Float, false, sizeof(Vertex), start + 8);
        Rlgl.SetVertexAttribute(2, 4, UnsignedByte, true, sizeof(Vertex), start + 16);
        Rlgl.SetVertexAttribute(3, 4, UnsignedByte, true, sizeof(Vertex), start + 20);
        Rlgl.DrawVertexArrayElements(0, quadCount * 6, null);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        Free(vertices);
        Free(indices);
        GpuCensus.Freed(GpuKind.VertexArray, array);
        Rlgl.UnloadVertexArray(array);
    }

    private static void Free(uint buffer)
    {
        GpuCensus.Freed(GpuKind.Buffer, buffer);
        Rlgl.UnloadVertexBuffer(buffer);
    }
}
