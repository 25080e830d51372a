namespace zudeviduduvoze.morvex.anatomy;

/// <summary>A child of a prop that shows and hides by itself while the one-shot plays, such as a bite of a burger.</summary>
/// <param name="PartName">The name of a direct child of the prop.</param>
/// <param name="ShowAt">The share of the one-shot at which it appears; after <paramref name="HideAt"/>, it comes back.</param>
/// <param name="HideAt">The share of the one-shot at which it goes.</param>
public sealed record AnimationElementPart(string PartName, float ShowAt = 0, float HideAt = 0.9f);
