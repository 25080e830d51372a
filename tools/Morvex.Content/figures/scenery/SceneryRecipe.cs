namespace Morvex.Content.Figures;

/// <summary>A file of <c>content/figures/scenery/</c>: a made thing, in centimetres from the middle of its footing.</summary>
public sealed class SceneryRecipe
{
    public Dictionary<string, string> Colours { get; init; } = [];

    public required int Triangles { get; init; }

    /// <summary>The model's meshes by name.</summary>
    public required Dictionary<string, Pieces> Parts { get; init; }

    /// <summary>Where a lid hinges. A thing with a lid is a crate, and gets a crate's animation states.</summary>
    public string? Hinge { get; init; }

    /// <summary>What swings open, by the name of the mesh it belongs to.</summary>
    public Dictionary<string, Pieces> Lid { get; init; } = [];
}
