namespace zudeviduduvoze.morvex.anatomy;

/// <summary>A prop that a one-shot brings along: a model held on a bone from one share of the one-shot to another.</summary>
/// <param name="ElementPath">The built-in model of the prop.</param>
/// <param name="ElementBone">Where the prop is held.</param>
public sealed record AnimationElement(string ElementPath, Node ElementBone)
{
    public float ShowAt { get; init; }

    public float HideAt { get; init; } = 0.9f;

    /// <summary>Children of the prop with timings of their own.</summary>
    public IReadOnlyList<AnimationElementPart> OtherPart { get; init; } = [];

    /// <summary>The prop while the one-shot plays, or null.</summary>
    public Node? Element { get; set; }
}
