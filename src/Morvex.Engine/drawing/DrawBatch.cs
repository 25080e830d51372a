namespace Morvex.Engine;

/// <summary>A run of quads that the GPU draws in one call.</summary>
/// <param name="Blur">When set, the host makes the batch's texture by blurring what has been drawn so far.</param>
public record struct DrawBatch(Texture Texture, Clip Clip, int FirstQuad, int QuadCount, BlurRequest? Blur = null)
{
    /// <summary>As many quads as 16-bit indices can address.</summary>
    public const int MaxQuads = 16384;

    /// <summary>
    /// Whether any of its quads is greyed or brightened. Most are neither, and without a GPU the tone's arithmetic is
    /// paid for on every pixel.
    /// </summary>
    public bool IsToned { get; set; }
}
