namespace Morvex.Content.Figures;

/// <summary>Pieces in the order they are put on, each written as <c>paint: script</c>.</summary>
public sealed class Pieces : List<Dictionary<string, string>>;
