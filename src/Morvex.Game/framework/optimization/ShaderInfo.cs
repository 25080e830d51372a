namespace zudeviduduvoze.commonscripts.optimization;

/// <summary>The shaders that a quality step gives the renderers under some objects, on and off.</summary>
public sealed record ShaderInfo
{
    public string ShaderActivateName { get; init; } = "";

    public string ShaderDeactivateName { get; init; } = "";

    public IReadOnlyList<Node> AllObjects { get; init; } = [];

    /// <summary>Carried for the scenes; the figures here cast and take no shadows, so it changes nothing.</summary>
    public bool DeactivateShadowAlways { get; init; }

    public bool DeactivateShadowOnActivate { get; init; }
}
