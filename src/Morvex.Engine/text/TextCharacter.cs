namespace Morvex.Engine;

/// <summary>A character or an inline picture of a text, and the place that layout gave it.</summary>
/// <param name="Source">The index in the text, tags included, at which it begins.</param>
internal record struct TextCharacter(int CodePoint, TextStyle Style, int Source, Sprite? Sprite = null)
{
    public ushort Glyph { get; set; }

    /// <summary>The face that <see cref="Glyph"/> belongs to: the built-in one, or the system's for another script.</summary>
    public Font? Face { get; set; }

    /// <summary>The pen, from the start of the line.</summary>
    public float X { get; set; }

    public float Advance { get; set; }

    public readonly bool IsBlank => CodePoint is ' ' or '\t' or '\n';
}
