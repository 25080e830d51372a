namespace zudeviduduvoze.morvex.themes;

/// <summary>A style's values in each theme. The first of a list is the style's main colour.</summary>
public sealed record ThemeStyle(IReadOnlyList<ThemeColor> Cure, IReadOnlyList<ThemeColor> Kill)
{
    public ThemeStyle(Gradient cure, Gradient kill)
        : this([new ThemeColor(cure)], [new ThemeColor(kill)]) { }

    public ThemeStyle(Gradient both)
        : this(both, both) { }

    /// <summary>The main colour in the selected theme.</summary>
    public Color Color => Values()[0].Color;

    /// <summary>The values in the selected theme or, with <paramref name="inverse"/>, in the other.</summary>
    public IReadOnlyList<ThemeColor> Values(bool inverse = false) => Theme.IsCure != inverse ? Cure : Kill;
}
