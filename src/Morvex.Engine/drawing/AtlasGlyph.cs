namespace Morvex.Engine;

/// <summary>A drawn glyph, with its bottom left corner relative to the pen and its size, in pixels.</summary>
internal readonly record struct AtlasGlyph(TextureRegion Region, Vector2 Offset, Vector2 Size);
