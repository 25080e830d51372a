using System.Runtime;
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

    [Fact]
    public void GlyphsAreDrawnFromTheFontsOwnBytesAlikeAfterTheCollectorHasCompacted()
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(path, Font.Of(FontWeight.Bold).File);
            // Garbage before the font's bytes, so that a collection that closes up the heap would move them.
            var before = new byte[8 << 20];
            var font = Font.Read(path, face: 0, kerns: false);
            GC.KeepAlive(before);
            before = null;

            using var rasterizer = new SkiaRasterizer();
            var glyph = new GlyphRequest(font, font.GlyphOf('g'), Size: 40, Italic: false, Shift: 0, Grow: 0, Blur: 0);
            using var first = rasterizer.Draw(glyph)?.Bitmap ?? throw new InvalidOperationException("No glyph.");
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            // What takes the place that the bytes would have left is cleared as it is made.
            var after = Enumerable.Range(0, 16).Select(_ => new byte[1 << 20]).ToList();
            // Skia reads the outline from the file again, where the font keeps it, not from its cache.
            SKGraphics.PurgeFontCache();
            using var again = rasterizer.Draw(glyph)?.Bitmap ?? throw new InvalidOperationException("No glyph.");
            Assert.Equal(first.Pixels.ToArray(), again.Pixels.ToArray());
            GC.KeepAlive(after);
        }
        finally
        {
            File.Delete(path);
        }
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
