using System.Runtime.InteropServices;

namespace Morvex.Engine;

/// <summary>
/// The quads of one graphic, kept from frame to frame. They are measured in pixels from the bottom left of the
/// graphic's rectangle, so that whole numbers land on the pixel grid.
/// </summary>
internal sealed partial class QuadMesh(Atlas atlas)
{
    private readonly List<MeshVertex> vertices = [];
    private readonly List<Texture> textures = [];

    // Each texture once: most meshes draw from one or two.
    private readonly List<Texture> sources = [];

    public Atlas Atlas => atlas;

    /// <summary>Whether the atlas has let go of a texture that the quads use.</summary>
    public bool IsOutdated
    {
        get
        {
            foreach (var texture in sources)
            {
                if (texture.IsReleased)
                    return true;
            }
            return false;
        }
    }

    /// <summary>Pixels to a unit of the graphic.</summary>
    public float Scale { get; private set; }

    /// <summary>The graphic's size in its own units.</summary>
    public Vector2 Units { get; private set; }

    /// <summary>The graphic's size in whole pixels.</summary>
    public Vector2 Size => Vector2.Max(Vector2.Round(Units * Scale), Vector2.One);

    /// <summary>Whether the graphic is growing or shrinking, and so not worth rasterising at its exact size.</summary>
    public bool IsChanging { get; private set; }

    /// <summary>
    /// Whether the quads show something on its way, such as a picture still being drawn or fading in, and are to be
    /// built again in the next frame.
    /// </summary>
    public bool IsProvisional { get; set; }

    /// <summary>Four for each quad.</summary>
    public ReadOnlySpan<MeshVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>One for each quad.</summary>
    public ReadOnlySpan<Texture> Textures => CollectionsMarshal.AsSpan(textures);

    /// <summary>The next of a few standard values, which changing graphics share.</summary>
    public static float StepUp(float value) => MathF.Pow(2, MathF.Ceiling(MathF.Log2(value) * 2 - 0.01f) / 2);

    public void Restart(Vector2 units, float scale, bool isChanging)
    {
        (Units, Scale, IsChanging, IsProvisional) = (units, scale, isChanging, false);
        vertices.Clear();
        textures.Clear();
        sources.Clear();
    }

    public void Add(Texture texture, in MeshVertex a, in MeshVertex b, in MeshVertex c, in MeshVertex d)
    {
        if (textures is not [.., var last] || last != texture && !sources.Contains(texture))
            sources.Add(texture);
        textures.Add(texture);
        vertices.AddRange([a, b, c, d]);
    }

    public void Add(in TextureRegion region, Vector2 min, Vector2 max, Vector4 color)
    {
        var (low, high) = (region.BottomLeft, region.TopRight);
        Add(
            region.Texture,
            new(min, low, color),
            new(new(min.X, max.Y), new(low.X, high.Y), color),
            new(max, high, color),
            new(new(max.X, min.Y), new(high.X, low.Y), color)
        );
    }

    /// <summary>Moves every quad from <paramref name="firstQuad"/> on.</summary>
    public void Transform(int firstQuad, in Matrix3x2 matrix)
    {
        for (var index = firstQuad * 4; index < vertices.Count; index++)
            vertices[index] = vertices[index] with { Position = Vector2.Transform(vertices[index].Position, matrix) };
    }

    /// <summary>Multiplies the colour of every quad from <paramref name="firstQuad"/> on.</summary>
    public void Tint(int firstQuad, Vector4 tint)
    {
        for (var index = firstQuad * 4; index < vertices.Count; index++)
            vertices[index] = vertices[index] with { Color = vertices[index].Color * tint };
    }
}
