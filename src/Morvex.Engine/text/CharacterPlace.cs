namespace Morvex.Engine;

/// <summary>Where a character of a label is drawn, in the label's units from the bottom left of its rectangle.</summary>
/// <param name="Baseline">The middle of the character on its baseline.</param>
/// <param name="TextLeft">Where the first drawn character of the text begins.</param>
/// <param name="TextRight">Where the last one ends.</param>
public readonly record struct CharacterPlace(Vector2 Baseline, float TextLeft, float TextRight);
