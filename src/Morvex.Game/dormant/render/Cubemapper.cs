namespace zudeviduduvoze.commonscripts.cubemap;

/// <summary>
/// Keeps a cube map of what <see cref="sourceCamera"/> sees all round it, made and rendered once, on first use.
/// </summary>
public sealed class Cubemapper : Component
{
    public CubeCamera? sourceCamera { get; set; }

    /// <summary>The pixels along each side of a face.</summary>
    public int cubeMapRes { get; set; } = 128;

    public bool createMipMaps { get; set; }

    /// <summary>The cube map, once it has been asked for.</summary>
    public CubeTexture? renderTex { get; private set; }

    /// <summary>The cube map: on the first call it is made and the camera rendered into its six faces.</summary>
    public CubeTexture GetRenderTexture()
    {
        if (renderTex is not null)
            return renderTex;

        renderTex = new CubeTexture(cubeMapRes, createMipMaps);
        if (sourceCamera is null)
            Log.Warning($"{Node.Path} has no camera to render its cube map from.");
        else
            sourceCamera.Render(renderTex);
        return renderTex;
    }
}
