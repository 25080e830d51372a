namespace Morvex.Content.Figures;

/// <summary>What all recipes share.</summary>
public sealed class Wardrobe
{
    public const string Source = "content/figures/wardrobe.yaml";

    /// <summary>Paints by name. A recipe's own colours come first.</summary>
    public required Dictionary<string, string> Colours { get; init; }

    /// <summary>Shape scripts by name.</summary>
    public required Dictionary<string, string> Shapes { get; init; }

    /// <summary>Things of several pieces, which a recipe puts on with <c>use</c>.</summary>
    public required Dictionary<string, Pieces> Items { get; init; }
}
