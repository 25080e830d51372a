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
}
