namespace zudeviduduvoze.commonscripts.cubemap;

/// <summary>
/// Gives the materials of its object's renderer the cube map of <see cref="thisCubemapper"/>, in its first frame:
/// every texture property of theirs named in <see cref="cubemapKeywords"/>.
/// </summary>
public sealed class CubemapperUtil : Component
{
    public Cubemapper? thisCubemapper { get; set; }

    /// <summary>The names of the texture properties that take the cube map.</summary>
    public string[] cubemapKeywords { get; set; } = [];

    public bool isCubemapSet { get; private set; }

    /// <summary>Sets the cube map on every named property that a material of the renderer has.</summary>
    public void SetCubemap()
    {
        if (thisCubemapper is null || Node.Get<MeshRenderer>() is not { } renderer)
            return;

        var cube = thisCubemapper.GetRenderTexture();
        foreach (var material in renderer.Materials)
        {
            foreach (var keyword in cubemapKeywords)
            {
                if (material.HasProperty(keyword))
                    material.SetTexture(keyword, cube);
            }
        }
    }

    protected override void OnFrame()
    {
        if (isCubemapSet)
            return;

        SetCubemap();
        isCubemapSet = true;
    }
}
