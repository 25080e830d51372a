namespace zudeviduduvoze.commonscripts.optimization;

/// <summary>
/// Gives the images on its node and below it that are drawn with a material of one name another material; images that
/// mask what they hold keep theirs.
/// </summary>
public sealed class ApplyDefaultSpriteMaterial : Component
{
    /// <summary>The name of the material replaced, in any case.</summary>
    public required string MaterialNameToReplace { get; init; }

    public required Material UseMaterial { get; init; }

    protected override void OnFirstUpdate()
    {
        foreach (var image in Node.GetAllInChildren<Image>())
        {
            if (
                image.Node.Get<Mask>() is null
                && string.Equals(image.Material.Name, MaterialNameToReplace, StringComparison.OrdinalIgnoreCase)
            )
                image.Material = UseMaterial;
        }
    }
}
