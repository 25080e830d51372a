namespace Morvex.Engine;

/// <summary>An image on the GPU. The host creates it, and applies what was written, when it is next drawn.</summary>
public sealed class Texture(int width, int height) : ITexture
{
    /// <summary>
    /// Stands for no texture at all: quads drawn with it take their colour from their corners alone, which spares the
    /// sampling of every pixel that they cover.
    /// </summary>
    public static Texture None { get; } = new(1, 1);

    /// <summary>
    /// Stands for a soft round spot, worked out for each pixel rather than sampled: a quad's texture coordinates are
    /// where it lies on the spot, from -1 to 1 across it.
    /// </summary>
    public static Texture Spot { get; } = new(1, 1);

    /// <summary>Whether this is an image, rather than <see cref="None"/> or <see cref="Spot"/>, which have no pixels.</summary>
    public bool HasPixels => this != None && this != Spot;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The host's name for the texture; 0 until it exists there.</summary>
    public uint Handle { get; set; }

    /// <summary>The frame in which the texture was last made or drawn.</summary>
    internal long LastDrawn { get; set; }

    /// <summary>Whether its owner has let go of it: whatever was built from it must be built anew.</summary>
    internal bool IsReleased { get; private set; }

    /// <summary>Writes that the host has yet to apply. It disposes of each bitmap once it has applied it.</summary>
    public Queue<(int X, int Y, Bitmap Bitmap)> PendingWrites { get; } = new();

    /// <summary>All of the texture, the right way up.</summary>
    public TextureRegion Whole => new(this, Vector2.UnitY, Vector2.UnitX);

    /// <summary>
    /// Replaces the pixels from column <paramref name="x"/> and row <paramref name="y"/> on. The texture takes the
    /// bitmap: it is disposed of once it has been applied, or when the texture is let go of first.
    /// </summary>
    public void Write(int x, int y, Bitmap bitmap) => PendingWrites.Enqueue((x, y, bitmap));

    internal void Release()
    {
        IsReleased = true;
        while (PendingWrites.TryDequeue(out var write))
            write.Bitmap.Dispose();
    }
}
