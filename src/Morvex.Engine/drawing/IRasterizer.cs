namespace Morvex.Engine;

/// <summary>
/// Turns glyphs and picture files into pixels: the part of drawing that needs a native library. Glyphs are asked for
/// on the main thread; pictures may be asked for on any thread, several at once.
/// </summary>
public interface IRasterizer
{
    /// <summary>
    /// A white glyph with a clear margin, and how far its left edge lies right of the pen and its top edge above the
    /// baseline. Null for a glyph that has no ink.
    /// </summary>
    (Bitmap Bitmap, int Left, int Top)? Draw(GlyphRequest glyph);

    /// <summary>
    /// The part of the picture that the cut keeps, the picture stretched to the cut's size, or null when its file
    /// cannot be decoded.
    /// </summary>
    Bitmap? Draw(PictureFile picture, PictureCut cut);
}
