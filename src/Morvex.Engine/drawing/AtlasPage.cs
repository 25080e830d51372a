/*
 * Places bitmaps left to right on shelves stacked from row 0; it only books room, and no place is
 * taken back.
 */
namespace Morvex.Engine;

/// <summary>Hands out the room of one texture, in shelves that hold bitmaps of similar height.</summary>
internal sealed class AtlasPage(Texture texture)
{
    private readonly Dictionary<int, (int X, int Y)> openShelves = [];
    private int usedHeight;

    public Texture Texture => texture;

    public (int X, int Y)? Reserve(int width, int height)
    {
        var step = height < 64 ? 8 : 32;
        // Height 13 rounds up to 16, height 70 to 96.
        var shelfHeight = (height + step - 1) / step * step;
        if (!openShelves.TryGetValue(shelfHeight, out var place) || place.X + width > texture.Width)
        {
            // Failing here changes nothing, so other heights may still fit their open shelves.
            if (usedHeight + shelfHeight > texture.Height)
                return null;
            place = (0, usedHeight);
            usedHeight += shelfHeight;
        }
        // A new shelf replaces the full one of its height, whose leftover width is given up.
        openShelves[shelfHeight] = (place.X + width, place.Y);
        return place;
    }
}
