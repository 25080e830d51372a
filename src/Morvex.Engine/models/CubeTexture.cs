namespace Morvex.Engine;

/// <summary>
/// Six square images on the GPU, the faces of a cube round a point, sampled by direction: what is seen all round from
/// where a <see cref="CubeCamera"/> stands. The host makes it when it first renders into it; it is never saved.
/// </summary>
public sealed class CubeTexture(int size, bool hasMipMaps = false) : ITexture
{
    /// <summary>The pixels along each side of a face.</summary>
    public int Size { get; } = size > 0 ? size : throw new ArgumentOutOfRangeException(nameof(size));

    /// <summary>Whether smaller copies of each face are made after rendering, for smooth sampling from afar.</summary>
    public bool HasMipMaps { get; } = hasMipMaps;

    /// <summary>The bits of depth a texel that the faces are rendered over.</summary>
    public int DepthBits => 16;

    /// <inheritdoc/>
    public uint Handle { get; set; }

    /// <summary>How many times a camera has been rendered into it.</summary>
    public int RenderCount { get; internal set; }
}
