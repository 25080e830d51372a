using System.Runtime;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Morvex.Engine.Desktop;
using SkiaSharp;

namespace Morvex.Engine.Tests;

/// <summary>Runs alone, as one of its tests reads the C library's heap, which other tests' drawings would move.</summary>
[CollectionDefinition(nameof(SkiaRasterizerTests), DisableParallelization = true)]
[Collection(nameof(SkiaRasterizerTests))]
public sealed partial class SkiaRasterizerTests
{
    // A blur, and a group faded as one with a blurred shape in it: each takes a layer of its own.
    private const string Layers = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 150 100">
          <defs><filter id="soft" x="-50%" y="-50%" width="200%" height="200%">
            <feGaussianBlur stdDeviation="6"/></filter></defs>
          <rect x="10" y="14" width="60" height="30" fill="#d04030" filter="url(#soft)"/>
          <g opacity="0.5"><rect x="60" y="20" width="70" height="50" fill="#3050d0"/>
            <rect x="80" y="40" width="60" height="50" fill="#30d050" filter="url(#soft)"/></g>
        </svg>
        """;

    [Fact]
    public void BlurredPicturesLeaveNothingOfTheirBlursBehindInTheHeap()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var rasterizer = new SkiaRasterizer();
        var picture = PictureFile.Read("layers", Encoding.UTF8.GetBytes(Layers))!;
        using (rasterizer.Draw(picture, PictureCut.Whole(100, 100))) { }

        // Each drawing's blurs take some megabytes of layers at this size, tens of megabytes for all if they stayed.
        var before = HeapInUse();
        for (var size = 0; size < 12; size++)
        {
            using var drawn = rasterizer.Draw(picture, PictureCut.Whole(1200 + size, 800));
            Assert.NotNull(drawn);
        }
        Assert.InRange(HeapInUse() - before, long.MinValue, 8 << 20);
    }

    // Its sample holds every kind of element and paint that the game's drawings use: one the reader refused would
    // leave the reader unprepared and warn at each launch.
    [Fact]
    public async Task TheReadersPreparationDrawsItsSampleWithoutAWord()
    {
        var said = new List<string>();
        void Heard(LogEntry entry) => said.Add(entry.Message);
        Log.Written += Heard;
        try
        {
            await SkiaRasterizer.PrepareVectors();
        }
        finally
        {
            Log.Written -= Heard;
        }
        Assert.DoesNotContain(said, line => line.Contains("SVG reader"));
    }

    // The preparation sets up what the game's drawings ask of the reader: its sample is made of the kinds of element,
    // attribute, paint and transform that the drawings the content builds are made of, all of them and no other.
    [Fact]
    public void TheReadersSampleIsMadeOfTheKindsThatTheGamesDrawingsAreMadeOf()
    {
        var assets = BuiltAssets();
        Assert.True(Directory.Exists(assets), $"No content is built at {assets}: build the solution first.");
        var drawings = Directory.GetFiles(assets, "*.svg", SearchOption.AllDirectories);
        Assert.NotEmpty(drawings);
        var kinds = drawings.SelectMany(drawing => KindsIn(File.ReadAllText(drawing))).ToHashSet();
        Assert.Equal(kinds.Order(), KindsIn(SkiaRasterizer.Sample).Distinct().Order());
    }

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
    public void APictureDrawnStripByStripIsThePictureDrawnWholeAcrossTheStripsEdgesToo()
    {
        // Skia sizes each layer from the strip and what the blur, which reaches further than a strip is high, needs
        // around it. (A slanted or curved edge
        // that crosses a strip's edge is split there, and its smoothing may move by a few steps; none is here.)
        var picture = PictureFile.Read("layers", Encoding.UTF8.GetBytes(Layers))!;
        using var rasterizer = new SkiaRasterizer();
        var cut = new PictureCut(300, 200, 10, 5, 280, 190);
        using var whole = rasterizer.Draw(picture, cut)!;

        var strips = new byte[whole.Length];
        foreach (var band in cut.Bands(16))
        {
            using var strip = rasterizer.Draw(picture, band)!;
            strip.Pixels.CopyTo(strips.AsSpan((band.Top - cut.Top) * cut.PartWidth * 4));
        }

        Assert.Equal(whole.Pixels.ToArray(), strips);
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

    /// <summary>
    /// The name of each element and attribute in a drawing, with what a paint is (none, a colour or a gradient) and the
    /// kind of each step of a transform: "mask" for the element, "@mask" for its use, "@fill=url", "@transform=scale".
    /// </summary>
    private static IEnumerable<string> KindsIn(string svg) =>
        XDocument
            .Parse(svg)
            .Descendants()
            .SelectMany(element =>
                element
                    .Attributes()
                    .Where(attribute => !attribute.IsNamespaceDeclaration)
                    .SelectMany(KindsOf)
                    .Prepend(element.Name.LocalName)
            );

    private static IEnumerable<string> KindsOf(XAttribute attribute) =>
        attribute.Name.LocalName switch
        {
            "fill" or "stroke" => [$"@{attribute.Name.LocalName}={PaintOf(attribute.Value)}"],
            "transform" => TransformStep()
                .Matches(attribute.Value)
                .Select(step => $"@transform={step.Groups[1].Value}"),
            var name => [$"@{name}"],
        };

    private static string PaintOf(string value) =>
        value == "none" ? "none"
        : value.StartsWith("url(", StringComparison.Ordinal) ? "url"
        : "colour";

    [GeneratedRegex(@"([a-zA-Z]+)\s*\(")]
    private static partial Regex TransformStep();

    /// <summary>Where the content is built to, beside the project's other output.</summary>
    private static string BuiltAssets()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Morvex.slnx")))
                return Path.Combine(folder.FullName, "artifacts", "content", "assets");
        throw new DirectoryNotFoundException($"No folder above {AppContext.BaseDirectory} holds Morvex.slnx.");
    }

    private static long HeapInUse() => (long)MallInfo().InUse;

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial HeapInfo MallInfo();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        public readonly nuint Arena,
            FreeChunks,
            FastChunks,
            MappedChunks,
            Mapped,
            MostUsed,
            FastFree,
            InUse,
            Free,
            Top;
    }
}
