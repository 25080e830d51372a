namespace zudeviduduvoze.commonscripts.utils;

public static class ShaderUtils
{
    /// <summary>Readies a freshly loaded model: its ghostly parts take the given colour.</summary>
    public static void ForceShader(Node? model, Color useColor)
    {
        foreach (var material in model is null ? [] : Utils.GetAllMaterials(model))
        {
            if (material.Shader == Shader.Ghost)
                material.SetColor("_Color", useColor);
        }
    }

    /// <summary>
    /// Fades the parts on and below a component's object through their materials: every colour "_Color" goes to the
    /// alpha <paramref name="endValue"/> over <paramref name="speed"/> seconds, and a fade to nothing also dims the
    /// glow ("_EmissiveIntensity", "_ReflectionGlow") of the materials that have it. The tweens run on by themselves.
    /// </summary>
    public static void FadeObject(Component fadeObject, float endValue, float speed)
    {
        foreach (var material in fadeObject.Node.GetAllInChildren<MeshRenderer>().SelectMany(part => part.Materials))
        {
            if (material.HasProperty("_Color"))
                material.TweenColor("_Color", material.GetColor("_Color").WithAlpha(endValue), speed);
            if (endValue != 0)
                continue;

            foreach (var glow in (ReadOnlySpan<string>)["_EmissiveIntensity", "_ReflectionGlow"])
            {
                if (material.HasProperty(glow))
                    material.TweenFloat(glow, 0, speed);
            }
        }
    }
}
