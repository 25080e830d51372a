namespace Morvex.Engine;

/// <summary>An image on the GPU that a material can sample: a flat <see cref="Texture"/> or a <see cref="CubeTexture"/>.</summary>
public interface ITexture
{
    /// <summary>The host's name for the texture; 0 until it exists there.</summary>
    uint Handle { get; }
}
