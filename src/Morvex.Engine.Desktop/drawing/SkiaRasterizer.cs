using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Morvex.Engine.Desktop;

/// <summary>Draws glyphs, SVG and bitmap files into pixels.</summary>
internal sealed class SkiaRasterizer : IRasterizer, IDisposable
{
    private const float ItalicSlant = -0.2f;

    /// <summary>
    /// What Skia may keep of the images that it decodes, and of their smaller copies, between one drawing and the
    /// next. A bitmap picture is decoded afresh for each size that it is drawn at, and each decoding is a new image,
    /// which no later drawing asks for again; kept to Skia's own 32 MB, they filled it over a session, in the same
    /// heap as the driver's textures.
    /// </summary>
    internal const long CacheLimit = 4 << 20;

    // Light text on a dark ground looks thin when coverage is blended in display space; this gives the weight back.
    private static readonly byte[] Thickened =
    [
        .. Enumerable.Range(0, 256).Select(value => (byte)Math.Round(255 * Math.Pow(value / 255.0, 0.85))),
    ];

    // The kinds of element, attribute, paint, transform and filter that the game's drawings are made of, in one small
    // picture: gradients and colours filling and stroking, dashes, a clip, a mask, a group's opacity and a blur.
    internal const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" width="16" height="16" viewBox="0 0 16 16" stroke-linecap="round" stroke-linejoin="round">
          <defs>
            <linearGradient id="l" x2="0" y2="1">
              <stop offset="0" stop-color="#fff" stop-opacity="1"/><stop offset="1" stop-color="#000" stop-opacity=".5"/>
            </linearGradient>
            <radialGradient id="r" cx=".5" cy=".5" r=".5">
              <stop offset="0" stop-color="#f80" stop-opacity="1"/><stop offset="1" stop-color="#08f" stop-opacity="1"/>
            </radialGradient>
            <clipPath id="c"><circle cx="8" cy="8" r="7"/></clipPath>
            <mask id="m" maskUnits="userSpaceOnUse" x="0" y="0" width="16" height="16"><rect width="16" height="16" fill="#fff"/></mask>
            <filter id="b" x="-0.5" y="-0.5" width="2" height="2" color-interpolation-filters="sRGB"><feGaussianBlur stdDeviation="1"/></filter>
          </defs>
          <g clip-path="url(#c)" opacity=".8" transform="translate(8 8) rotate(10) skewY(4) scale(.9) translate(-8 -8)">
            <rect x="1" y="1" width="14" height="14" rx="3" fill="url(#l)" stroke="url(#r)" stroke-width="1"/>
            <rect width="16" height="16" fill="#000" mask="url(#m)"/>
            <g filter="url(#b)"><ellipse cx="8" cy="8" rx="5" ry="3" fill="url(#r)" stroke="#fff" stroke-width=".5"/></g>
            <circle cx="8" cy="8" r="2" fill="none" stroke="none"/>
            <path d="M2 2L14 8L2 14Z" fill="none" stroke="#000" stroke-width="1.5" stroke-dasharray="2 1"/>
          </g>
        </svg>
        """;

    private readonly Dictionary<Font, SKTypeface> typefaces = [];

    static SkiaRasterizer() => SKGraphics.SetResourceCacheTotalByteLimit(CacheLimit);

    // The drawing commands of each SVG file drawn so far: its parsed document, many times larger, is let go at once.
    // Pictures are drawn on several threads, and a recorded drawing can be played on any number of them at once.
    private readonly ConcurrentDictionary<PictureFile, Lazy<SKPicture>> drawings = [];

    public (Bitmap Bitmap, int Left, int Top)? Draw(GlyphRequest glyph)
    {
        using var font = new SKFont(TypefaceOf(glyph.Font), glyph.Size, skewX: glyph.Italic ? ItalicSlant : 0);
        font.Hinting = SKFontHinting.None;
        using var path = font.GetGlyphPath(glyph.Glyph);
        if (path is null || path.IsEmpty)
            return null;

        var margin = glyph.Grow + 2.5f * glyph.Blur + 1.5f;
        var box = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, margin, margin), outwards: true);
        using var blur = glyph.Blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, glyph.Blur) : null;
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            Style = glyph.Grow > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill,
            StrokeWidth = 2 * glyph.Grow,
            StrokeJoin = SKStrokeJoin.Round,
            MaskFilter = blur,
        };
        var bitmap = Render(
            box.Width,
            box.Height,
            canvas =>
            {
                canvas.Translate(glyph.Shift - box.Left, -box.Top);
                canvas.DrawPath(path, paint);
            }
        );
        foreach (ref var channel in bitmap.Pixels)
            channel = Thickened[channel];
        return (bitmap, box.Left, -box.Top);
    }

    public Bitmap? Draw(PictureFile picture, PictureCut cut)
    {
        try
        {
            return picture.IsVector ? DrawVector(picture, cut) : DrawPixels(picture, cut);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            Log.Warning($"The picture \"{picture.Name}\" cannot be drawn: {exception.Message}");
            return null;
        }
    }

    /// <summary>
    /// Reads and draws a small SVG picture on another thread. What the SVG reader sets up once a process, at its first
    /// picture, takes longer than a frame, 120 to 190 ms; done while the window opens, it keeps the first frame that
    /// shows a drawing from waiting for it.
    /// </summary>
    public static Task PrepareVectors()
    {
        VectorsPreparedAt = Stopwatch.GetTimestamp();
        return Task.Run(() =>
        {
            try
            {
                using var drawing = Record(Encoding.UTF8.GetBytes(Sample));
                Render(16, 16, canvas => canvas.DrawPicture(drawing)).Dispose();
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                Log.Warning($"The SVG reader could not be prepared: {exception.Message}");
            }
        });
    }

    /// <summary>When, on the <see cref="Stopwatch"/>'s clock, the SVG reader's preparation was last set going; 0 if never.</summary>
    internal static long VectorsPreparedAt { get; private set; }

    public void Dispose()
    {
        var recorded = drawings.Values.Where(drawing => drawing.IsValueCreated).Select(drawing => drawing.Value);
        foreach (var resource in typefaces.Values.Concat<IDisposable>(recorded))
            resource.Dispose();
    }

    private static Bitmap DrawPixels(PictureFile picture, PictureCut cut)
    {
        using var image = SKImage.FromEncodedData(picture.Bytes) ?? throw new InvalidDataException("It is damaged.");
        var sampling =
            cut.Width * 2 > image.Width
                ? new SKSamplingOptions(SKCubicResampler.CatmullRom)
                : new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        var whole = SKRect.Create(-cut.Left, -cut.Top, cut.Width, cut.Height);
        return Render(cut.PartWidth, cut.PartHeight, canvas => canvas.DrawImage(image, whole, sampling));
    }

    private static unsafe Bitmap Render(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new Bitmap(width, height);
        try
        {
            fixed (byte* pixels = bitmap.Pixels)
            {
                var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
                using var surface = SKSurface.Create(format, (nint)pixels);
                draw(surface.Canvas);
            }
            return bitmap;
        }
        catch
        {
            bitmap.Dispose();
            throw;
        }
    }

    private Bitmap DrawVector(PictureFile picture, PictureCut cut)
    {
        var drawing = drawings.GetOrAdd(picture, file => new Lazy<SKPicture>(() => Record(file.Bytes))).Value;
        var place = SKMatrix.Concat(
            SKMatrix.CreateTranslation(-cut.Left, -cut.Top),
            SKMatrix.CreateScale(cut.Width / drawing.CullRect.Width, cut.Height / drawing.CullRect.Height)
        );
        var bitmap = Render(cut.PartWidth, cut.PartHeight, canvas => canvas.DrawPicture(drawing, in place));

        // What the drawing's filters made, each blur's result say, Skia keeps in a cache of its own in the C
        // library's heap, for a later drawing of the same layer, and counts none of it against the limit above. No
        // later drawing has the same layer: home's and the campaigns' pictures, drawn once each at 1925 by 1083, left
        // 38 MB there, and 67 MB drawn strip by strip. Emptying it empties the decoded images too, which no drawing
        // asks for again (see the limit).
        SKGraphics.PurgeResourceCache();
        return bitmap;
    }

    /// <summary>Parses an SVG file, and keeps what drawing it takes apart from the document.</summary>
    private static SKPicture Record(byte[] file)
    {
        using var svg = new SKSvg();
        svg.Load(new MemoryStream(file));
        var parsed = svg.Picture ?? throw new InvalidDataException("It is not valid SVG.");
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(parsed.CullRect).DrawPicture(parsed);
        return recorder.EndRecording();
    }

    private unsafe SKTypeface TypefaceOf(Font font)
    {
        if (typefaces.TryGetValue(font, out var typeface))
            return typeface;

        // The file never moves, and the release keeps it alive for as long as Skia reads from it.
        var file = font.File;
        var start = (nint)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(file));
        using var data = SKData.Create(start, file.Length, (_, held) => GC.KeepAlive(held), file);
        return typefaces[font] = SKTypeface.FromData(data, font.Face);
    }
}
