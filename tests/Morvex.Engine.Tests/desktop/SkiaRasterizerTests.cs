using Morvex.Engine.Desktop;
using SkiaSharp;

namespace Morvex.Engine.Tests;

public sealed class SkiaRasterizerTests
{
    [Fact]
    public void ManyBitmapPicturesDrawnSmallerLeaveNoMoreInSkiasCacheThanItsLimit()
    {
        using var rasterizer = new SkiaRasterizer();
        var png = Png(1024, 1024);
        for (var i = 0; i < 16; i++)
        {
            var picture = PictureFile.Read($"photo {i}", png) ?? throw new InvalidOperationException("Not a picture.");
            using var drawn = rasterizer.Draw(picture, new PictureCut(300, 300, 0, 0, 300, 300));
            Assert.NotNull(drawn);
        }

        // The limit is Skia's to keep: it may hold on to the last decoding whole, 4 MB here, but not to all sixteen.
        Assert.InRange(SKGraphics.GetResourceCacheTotalBytesUsed(), 0, 2 * SkiaRasterizer.CacheLimit);
    }

    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        var random = new Random(7);
        for (var y = 0; y < height; y += 8)
        for (var x = 0; x < width; x += 8)
            bitmap.Erase(new SKColor((uint)random.Next()), SKRectI.Create(x, y, 8, 8));
        using var image = SKImage.FromBitmap(bitmap);
        return image.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }
}
