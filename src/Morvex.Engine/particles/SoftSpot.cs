namespace Morvex.Engine;

/// <summary>The glow that particles and ribbons are made of unless they are given a picture.</summary>
internal static class SoftSpot
{
    private const int Size = 128;

    public static Texture CreateTexture()
    {
        var texture = new Texture(Size, Size);
        texture.Write(0, 0, Bitmap.FromCoverage(Size, Size, Coverage));
        return texture;
    }

    private static float Coverage(int x, int y)
    {
        float falloff = Math.Max(1 - (new Vector2(x, y) * 2 / (Size - 1) - Vector2.One).Length(), 0);
        return falloff * falloff * (3 - 2 * falloff);
    }
}
