namespace Morvex.Engine;

/// <summary>A shader and values for its properties, by name. Values outlast a change of shader.</summary>
public sealed class Material(Shader shader)
{
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, Color> colors = [];
    private readonly Dictionary<string, ITexture> textures = [];
    private readonly Dictionary<string, Gradient> ramps = [];
    private readonly HashSet<string> keywords = [];

    /// <summary>What the material is known by; its shader's name unless it is given one.</summary>
    public string Name { get; init; } = shader.Name;

    public Shader Shader { get; set; } = shader;

    public float GetFloat(string property) =>
        floats.TryGetValue(property, out float value) ? value : Shader.Floats.GetValueOrDefault(property);

    public Color GetColor(string property) =>
        colors.TryGetValue(property, out var value) ? value : Shader.Colors.GetValueOrDefault(property, Color.White);

    /// <summary>The texture that a texture property samples; null until one is set.</summary>
    public ITexture? GetTexture(string property) => textures.GetValueOrDefault(property);

    /// <summary>Whether the shader has a property of that name.</summary>
    public bool HasProperty(string property) => Shader.HasProperty(property);

    /// <summary>Sets a texture property, or clears it with null.</summary>
    public Material SetTexture(string property, ITexture? texture)
    {
        if (texture is null)
            textures.Remove(property);
        else
            textures[property] = texture;
        return this;
    }

    public Material SetFloat(string property, float value)
    {
        floats[property] = value;
        return this;
    }

    public Material SetColor(string property, Color value)
    {
        colors[property] = value;
        return this;
    }

    /// <summary>A ramp of colours, a picture of one row, to be looked up by the shader; null when none is set.</summary>
    public Gradient? GetRamp(string property) => ramps.GetValueOrDefault(property);

    /// <summary>Sets a ramp, or takes it away with null.</summary>
    public Material SetRamp(string property, Gradient? ramp)
    {
        if (ramp is null)
            ramps.Remove(property);
        else
            ramps[property] = ramp;
        return this;
    }

    /// <summary>Whether a keyword, a switch that a shader or a renderer may read, is on.</summary>
    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public Material EnableKeyword(string keyword)
    {
        keywords.Add(keyword);
        return this;
    }

    public Material DisableKeyword(string keyword)
    {
        keywords.Remove(keyword);
        return this;
    }

    /// <summary>Tweens a property, with this material as the tween's target.</summary>
    public Tween TweenFloat(string property, float end, float seconds) =>
        Tweens.To(() => GetFloat(property), value => SetFloat(property, value), end, seconds).SetTarget(this);

    /// <inheritdoc cref="TweenFloat"/>
    public Tween TweenColor(string property, Color end, float seconds) =>
        Tweens.To(() => GetColor(property), value => SetColor(property, value), end, seconds).SetTarget(this);

    public void KillTweens() => Tweens.Kill(this);
}
