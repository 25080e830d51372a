namespace zudeviduduvoze.commonscripts.effects;

/// <summary>
/// Draws its object blended by its alpha over what lies behind, at a fixed place in the sorting order, in front of or
/// behind its neighbours whatever their order in the tree. It sets both at creation and at its first update, and again
/// every frame while its scene is edited, so that what the scene changes there is put back at once.
/// </summary>
public sealed class FixSortingOrder : Component
{
    // The blend factors by number: source alpha, and one minus source alpha.
    private const float SourceAlpha = 5;
    private const float OneMinusSourceAlpha = 10;

    public int SortOrder { get; set; }

    /// <summary>
    /// Gives the material of the object's renderer, the renderer's own, the alpha's blend without writing depth, and
    /// the object its sorting order.
    /// </summary>
    public void SetOrder()
    {
        if (Node.Get<MeshRenderer>()?.Material is { } material)
        {
            material
                .SetFloat("_SrcBlend", SourceAlpha)
                .SetFloat("_DstBlend", OneMinusSourceAlpha)
                .SetFloat("_ZWrite", 0)
                .DisableKeyword("_ALPHATEST_ON")
                .DisableKeyword("_ALPHAPREMULTIPLY_ON")
                .EnableKeyword("_ALPHABLEND_ON");
        }
        (Node.Get<SortingGroup>() ?? Node.Add(new SortingGroup())).SortingOrder = SortOrder;
    }

    protected override void OnCreate() => SetOrder();

    protected override void OnFirstUpdate() => SetOrder();

    protected override void OnFrame()
    {
        if (!Application.IsPlaying)
            SetOrder();
    }
}
