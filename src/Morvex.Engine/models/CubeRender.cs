namespace Morvex.Engine;

/// <summary>
/// A <see cref="CubeCamera"/>'s order to the host: render these parts, as they stand when it is carried out, into the
/// six faces of the target, one view for each face.
/// </summary>
public sealed record CubeRender(CubeTexture Target, IReadOnlyList<MeshRenderer> Parts, Matrix4x4[] Views)
{
    /// <summary>From a face's view, whose camera looks along −z, to the host's clip space: a quarter turn each way.</summary>
    public required Matrix4x4 Projection { get; init; }

    /// <summary>What the faces show where nothing stands.</summary>
    public Color Background { get; init; } = Color.Black;
}
