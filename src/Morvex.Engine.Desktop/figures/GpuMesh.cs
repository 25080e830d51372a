/*
 * Keeps one mesh on the GPU as a vertex array over three buffers. The constructor uploads paint
 * and indices once and only reserves room for the posed vertices, so Pose has to fill that room
 * before the first Draw. FigureRenderer compares Posed with the part and shot it wants, and calls
 * Pose again only when they differ.
 */
using System.Numerics;
using Raylib_cs;

namespace Morvex.Engine.Desktop;

/// <summary>A mesh's buffers on the GPU. Its paint is sent once, and its posed vertices for every shot.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint array = GpuCensus.Made(GpuKind.VertexArray, Rlgl.LoadVertexArray());
    private readonly uint posedBuffer;
    private readonly uint paintBuffer;
    private readonly uint indexBuffer;
    private readonly int indexCount;

    public GpuMesh(Mesh mesh)
    {
        Rlgl.EnableVertexArray(array);
        // Null data reserves the storage without filling it. The new buffer stays bound, and the
        // Describe calls that follow attach their attributes to whichever buffer is bound, so each
        // must directly follow its own load.
        posedBuffer = Buffer(Rlgl.LoadVertexBuffer(null, mesh.Vertices.Length * sizeof(ModelVertex), true));
        Describe(attribute: 0, floats: 3, sizeof(ModelVertex), offset: 0);
        Describe(attribute: 1, floats: 3, sizeof(ModelVertex), offset: sizeof(Vector3));

        var paint = PaintOf(mesh);
        fixed (Vector4* data = paint)
            paintBuffer = Buffer(Rlgl.LoadVertexBuffer(data, paint.Length * sizeof(Vector4), false));
        Describe(attribute: 2, floats: 4, 2 * sizeof(Vector4), offset: 0);
        Describe(attribute: 3, floats: 4, 2 * sizeof(Vector4), offset: sizeof(Vector4));

        indexCount = mesh.Indices.Length;
        // The vertex array records the index buffer bound while it is enabled, so this load must
        // come before the array is disabled. Draw can then pass null for the indices.
        fixed (ushort* data = mesh.Indices)
            indexBuffer = Buffer(Rlgl.LoadVertexBufferElement(data, indexCount * sizeof(ushort), false));
        Rlgl.DisableVertexArray();
    }

    /// <summary>Which pose the buffers hold: a part drawn with two materials is posed once for both.</summary>
    public (MeshRenderer? Part, long Shot) Posed { get; private set; }

    /// <summary>
    /// The span must not hold more vertices than the mesh, whose count fixed the buffer's size.
    /// </summary>
    public void Pose(ReadOnlySpan<ModelVertex> posed, (MeshRenderer Part, long Shot) pose)
    {
        Rlgl.EnableVertexArray(array);
        fixed (ModelVertex* data = posed)
            Rlgl.UpdateVertexBuffer(posedBuffer, data, posed.Length * sizeof(ModelVertex), 0);
        Posed = pose;
    }

    public void Draw()
    {
        Rlgl.EnableVertexArray(array);
        Rlgl.DrawVertexArrayElements(0, indexCount, null);
    }

    public void Dispose()
    {
        GpuCensus.Freed(GpuKind.VertexArray, array);
        Rlgl.UnloadVertexArray(array);
        // Deleting the vertex array does not delete the buffers it refers to.
        foreach (var buffer in (ReadOnlySpan<uint>)[posedBuffer, paintBuffer, indexBuffer])
        {
            GpuCensus.Freed(GpuKind.Buffer, buffer);
            Rlgl.UnloadVertexBuffer(buffer);
        }
    }

    private static uint Buffer(uint id) => GpuCensus.Made(GpuKind.Buffer, id);

    private static void Describe(uint attribute, int floats, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(attribute, floats, Rlgl.FLOAT, false, stride, offset);
        Rlgl.EnableVertexAttribute(attribute);
    }

    private static Vector4[] PaintOf(Mesh mesh)
    {
        // Two vectors for each vertex, interleaved: vertex 3 fills elements 6 and 7.
        var data = new Vector4[mesh.Vertices.Length * 2];
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            var (paint, position) = (mesh.Paint[i], mesh.Vertices[i].Position);
            data[i * 2] = paint.Albedo;
            // The pattern and height come from the unposed position, so they stay put on the
            // surface as the figure moves.
            data[i * 2 + 1] = new Vector4(paint.Gloss, paint.Emission, Mottle(position), position.Y);
        }
        return data;
    }

    /// <summary>An irregular pattern from 0 to 1, in whose order a surface sickens or dissolves.</summary>
    private static float Mottle(Vector3 position) =>
        Math.Clamp(0.5f + 0.3f * Waves(position * 42) + 0.3f * Waves(position * 115), 0, 1);

    /// <summary>
    /// Each product lies within -1 to 1, so the result lies within -2 to 2. Two such terms at 0.3
    /// could carry Mottle to 1.7, hence its clamp.
    /// </summary>
    private static float Waves(Vector3 point)
    {
        var (x, y, z) = (point.X, point.Y, point.Z);
        return (
                MathF.Sin(x + MathF.Sin(y * 0.63f)) * MathF.Cos(y)
                + MathF.Sin(y + MathF.Sin(z * 0.63f)) * MathF.Cos(z)
                + MathF.Sin(z + MathF.Sin(x * 0.63f)) * MathF.Cos(x)
            ) / 1.5f;
    }
}
