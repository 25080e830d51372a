namespace Morvex.Engine;

/// <summary>Turns glyphs and picture files into pixels: the part of drawing that needs a native library.</summary>
public interface IRasterizer
{
    /// <summary>
    /// A white glyph with a clear margin, and how far its left edge lies right of the pen and its top edge above the
    /// baseline. Null for a glyph that has no ink.
    /// </summary>
    (Bitmap Bitmap, int Left, int Top)? Draw(GlyphRequest glyph);

    /// <summary>The picture stretched to the given size, or null when its file cannot be decoded.</summary>
    Bitmap? Draw(PictureFile picture, int width, int height);
}
