namespace Morvex.Engine;

/// <summary>
/// Fills its node's rectangle with its material's "_MainTex" times "_Color": a flat renderer for a texture that code
/// makes. Without a texture it draws nothing.
/// </summary>
public sealed class FlatRenderer : Component, IDrawable
{
    /// <summary>The material that it draws with, shared with whoever else holds it.</summary>
    public Material SharedMaterial { get; set; } = new(Shader.Unlit);

    public void Draw(DrawList list)
    {
        if (SharedMaterial.GetTexture("_MainTex") is not Texture texture)
            return;

        var area = Screen.RectOf(Node);
        var (min, max) = (area.Min, area.Max);
        var color = SharedMaterial.GetColor("_Color");
        list.Quad(texture.Whole, min, new(min.X, max.Y), max, new(max.X, min.Y), color);
    }
}
