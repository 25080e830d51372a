namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>A field of light round something in the scene, switched on and off, drawn by its renderer's material.</summary>
public sealed class ForceField : Component
{
    /// <summary>The field's mesh, under the field's node.</summary>
    public required MeshRenderer Renderer { get; init; }

    /// <summary>The material the field is drawn with.</summary>
    public Material Material
    {
        get => Renderer.Material;
        set => Renderer.Materials[0] = value;
    }

    public bool IsOn => Node.IsActive;

    public void SwitchOn() => Node.SetActive(true);

    public void SwitchOff() => Node.SetActive(false);
}
