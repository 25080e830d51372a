namespace zudeviduduvoze.commonscripts.light;

/// <summary>
/// One thing that a <see cref="FlashingLight"/> flickers: a float and, when named, a colour of a part's material. The
/// start values are the light on, the end values the light off.
/// </summary>
public sealed class FlashingLightElement
{
    /// <summary>The float property of the material that goes from the start to the end intensity.</summary>
    public string ShaderKeyword { get; set; } = "";

    /// <summary>The node whose renderer's material is animated, or null for none.</summary>
    public Node? ShaderObject { get; set; }

    /// <summary>Taken from <see cref="ShaderObject"/> when the light is created.</summary>
    public Material? ShaderMaterial { get; set; }

    public float StartIntensity { get; set; } = 1;

    public float EndIntensity { get; set; }

    /// <summary>The colour property of the material; empty for none.</summary>
    public string ShaderColorKeyword { get; set; } = "";

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.Black;
}
