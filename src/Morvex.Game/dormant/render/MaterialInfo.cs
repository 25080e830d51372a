namespace zudeviduduvoze.commonscripts.materials;

/// <summary>What a fade reaches on one object: its material, its canvas group, and how each value follows the fade.</summary>
public sealed class MaterialInfo
{
    public Node? TargetObject { get; set; }

    /// <summary>The material of the object's renderer, taken on first use when not set.</summary>
    public Material? Material { get; set; }

    /// <summary>The object's canvas group, taken on first use when not set.</summary>
    public CanvasGroup? Canvas { get; set; }

    public List<ShaderInfo> ShaderInfo { get; init; } = [];
}

public enum MaterialType
{
    Shader = 0,
    CanvasGroup = 1,
}

/// <summary>
/// One value that follows a fade from <see cref="ShaderStartAlphaValue"/> (faded out) to
/// <see cref="ShaderEndAlphaValue"/> (fully in): a material property by name, or the object's canvas group.
/// </summary>
/// <param name="ApplyInColor">The value is the alpha of the colour property, rather than a float property.</param>
public readonly record struct ShaderInfo(
    MaterialType Type,
    string ShaderName = "",
    bool ApplyInColor = false,
    float ShaderStartAlphaValue = 0,
    float ShaderEndAlphaValue = 1
);
