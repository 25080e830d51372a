namespace Morvex.Engine;

/// <summary>One appearance of a glyph. All measures are in pixels.</summary>
/// <param name="Shift">The fraction of a pixel by which the pen stands right of the pixel grid.</param>
/// <param name="Grow">How far the outline is pushed outwards.</param>
/// <param name="Blur">How far the glyph is smeared.</param>
public readonly record struct GlyphRequest(
    Font Font,
    ushort Glyph,
    float Size,
    bool Italic,
    float Shift,
    float Grow,
    float Blur
);
