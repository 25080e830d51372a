namespace Morvex.Engine;

/// <summary>A character or an inline picture of a text, and the place that layout gave it.</summary>
/// <param name="Source">The index in the text, tags included, at which it begins.</param>
internal record struct TextCharacter(int CodePoint, TextStyle Style, int Source, Sprite? Sprite = null)
{
    public ushort Glyph { get; set; }

    /// <summary>
    /// Where the second letter begins when this character's form joins two into one, as lam and alef do; 0 otherwise.
    /// </summary>
    public int SecondSource { get; set; }

    /// <summary>The face that <see cref="Glyph"/> belongs to: the built-in one, or the system's for another script.</summary>
    public Font? Face { get; set; }

    /// <summary>The pen, from the start of the line.</summary>
    public float X { get; set; }

    /// <summary>Where a <c>pos</c> tag before it puts its pen, from the start of the line; null where none does.</summary>
    public float? PenAt { get; set; }

    public float Advance { get; set; }

    /// <summary>How far above the baseline it is drawn, as a mark stacked on another is.</summary>
    public float Raise { get; set; }

    /// <summary>The level of embedding: even where the text runs left to right, odd where it runs right to left.</summary>
    public byte Level { get; set; }

    /// <summary>The level of its paragraph: 1 for a paragraph whose first letter with a direction is right to left.</summary>
    public byte ParagraphLevel { get; set; }

    public readonly bool IsBlank => CodePoint is ' ' or '\t' or '\n';
}
