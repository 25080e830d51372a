/*
 * Draws any frame of the trailer from its number, with no state carried from one frame to the
 * next. Frame turns the number into seconds and paints the ground, the trace and the logo in that
 * order, then lays black over them for the fades. Heartbeat shapes the trace, while Beat gives the
 * pulse shared by the logo and the glow behind it; both count beats from whole seconds, which
 * keeps them together. The logo is recorded once in the constructor and held until Dispose.
 */
using SkiaSharp;
using Svg.Skia;

namespace Morvex.Content.Videos;

/// <summary>
/// The trailer's pictures: a heart monitor's trace runs across the dark, one beat a second, and the game's name comes
/// out of it and swells with every beat after. Each frame depends on its number alone.
/// </summary>
internal sealed class TrailerFilm : IDisposable
{
    private const int Quality = 85;
    private const float TraceSeconds = 2;
    private const float LogoArrives = 1.4f;
    /// <summary>
    /// Beat counts from just before this moment, so it also picks the first swell: 2.1 lets in the
    /// beat at second 2.
    /// </summary>
    private const float LogoSettles = 2.1f;
    private const float Fade = 0.35f;

    private static readonly SKColor Trace = new(0x35, 0xd6, 0xf5);

    private readonly VideoRecipe recipe;
    private readonly SKPicture logo;

    public TrailerFilm(VideoRecipe recipe, string logoSvg)
    {
        this.recipe = recipe;
        using var svg = new SKSvg();
        svg.Load(new MemoryStream(System.Text.Encoding.UTF8.GetBytes(logoSvg)));
        logo = svg.Picture ?? throw new InvalidDataException("The logo is not valid SVG.");
        // The picture from the SVG belongs to svg, which is disposed when the constructor ends, so
        // it is drawn into a new recording that this object owns.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(logo.CullRect).DrawPicture(logo);
        logo = recorder.EndRecording();
    }

    private int Width => recipe.Width;

    private int Height => recipe.Height;

    private float Length => (float)recipe.Seconds;

    /// <summary>The picture at frame <paramref name="index"/>, as a JPEG file.</summary>
    public byte[] Frame(int index)
    {
        var time = (float)index / recipe.Rate;
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        DrawGround(canvas, time);
        DrawTrace(canvas, time);
        DrawLogo(canvas, time);

        // Light rises from 0 over the first 0.35 s and falls over the last: at 0.07 s it is 0.2,
        // so the black is about 80% opaque. The clamp leaves the middle untouched.
        var light = Math.Clamp(Math.Min(time / Fade, (Length - time) / Fade), 0, 1);
        using (var dark = new SKPaint { Color = SKColors.Black.WithAlpha((byte)(255 * (1 - light))) })
            canvas.DrawRect(0, 0, Width, Height, dark);

        using var image = surface.Snapshot();
        using var jpeg = image.Encode(SKEncodedImageFormat.Jpeg, Quality);
        return jpeg.ToArray();
    }

    public void Dispose() => logo.Dispose();

    private void DrawGround(SKCanvas canvas, float time)
    {
        using var ground = SKShader.CreateLinearGradient(
            new(0, 0),
            new(0, Height),
            [new SKColor(0x0a, 0x24, 0x40), new SKColor(0x03, 0x0c, 0x1c)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { Shader = ground };
        canvas.DrawRect(0, 0, Width, Height, paint);

        // The glow behind the name grows as it arrives.
        var glow = Smooth((time - LogoArrives) / (LogoSettles - LogoArrives)) * (0.55f + 0.45f * Beat(time));
        // Once the logo has settled, the alpha at the centre swings from about 50 between beats to
        // 90 on one.
        using var halo = SKShader.CreateRadialGradient(
            new(Width / 2f, Height * 0.42f),
            Width * 0.45f,
            [Trace.WithAlpha((byte)(90 * glow)), SKColors.Transparent],
            SKShaderTileMode.Clamp
        );
        using var haloPaint = new SKPaint { Shader = halo };
        canvas.DrawRect(0, 0, Width, Height, haloPaint);

        using var grid = new SKPaint
        {
            Color = Trace.WithAlpha(18),
            StrokeWidth = 1,
            Style = SKPaintStyle.Stroke,
        };
        // Half the remainder goes on each side to centre the grid: a height of 720 leaves 16, so
        // the first line is at 8 and the last at 712.
        for (var x = Width % 32 / 2f; x < Width; x += 32)
            canvas.DrawLine(x, 0, x, Height, grid);
        for (var y = Height % 32 / 2f; y < Height; y += 32)
            canvas.DrawLine(0, y, Width, y, grid);
    }

    /// <summary>The last two seconds of the heartbeat, newest on the right, older fainter.</summary>
    private void DrawTrace(SKCanvas canvas, float time)
    {
        var (baseline, height) = (Height * 0.76f, Height * 0.16f);
        using var glow = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 7,
            StrokeJoin = SKStrokeJoin.Round,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5),
        };
        using var line = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = 2.5f,
            StrokeJoin = SKStrokeJoin.Round,
        };

        // One line, older fainter: the pen leaves it on the right.
        using var builder = new SKPathBuilder();
        // Each step covers about 2 ms of the trace, fine enough for a spike only some 35 ms wide
        // to either side.
        const int Points = 960;
        for (var point = 0; point <= Points; point++)
        {
            // Runs from 0 at the left edge, two seconds ago, to 1 at the right, now: at second 3
            // the middle shows second 2. The height is subtracted because y grows downwards.
            var at = (float)point / Points;
            var place = new SKPoint(at * Width, baseline - height * Heartbeat(time - (1 - at) * TraceSeconds));
            if (point == 0)
                builder.MoveTo(place);
            else
                builder.LineTo(place);
        }
        using var path = builder.Detach();
        // Both strokes take their alpha from these colours, so the blurred glow and the pale line
        // on top of it fade alike.
        SKColor[] fading = [Trace.WithAlpha(0), Trace.WithAlpha(40), Trace];
        float[] stops = [0, 0.45f, 1];
        using var glowFade = SKShader.CreateLinearGradient(
            new(0, 0),
            new(Width, 0),
            fading,
            stops,
            SKShaderTileMode.Clamp
        );
        using var lineFade = SKShader.CreateLinearGradient(
            new(0, 0),
            new(Width, 0),
            [.. fading.Select(colour => new SKColor(0xe4, 0xf7, 0xff, colour.Alpha))],
            stops,
            SKShaderTileMode.Clamp
        );
        glow.Shader = glowFade;
        line.Shader = lineFade;
        canvas.DrawPath(path, glow);
        canvas.DrawPath(path, line);

        // The pen, where the trace is being written.
        using var pen = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var penGlow = new SKPaint
        {
            IsAntialias = true,
            Color = Trace,
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8),
        };
        // The same moment as the last point of the path, so the pen sits on its end; it is drawn 3
        // pixels further in to show more of the circle.
        var tip = new SKPoint(Width, baseline - height * Heartbeat(time));
        canvas.DrawCircle(tip.X - 3, tip.Y, 10, penGlow);
        canvas.DrawCircle(tip.X - 3, tip.Y, 3.5f, pen);
    }

    private void DrawLogo(SKCanvas canvas, float time)
    {
        var shown = Smooth((time - LogoArrives) / (LogoSettles - LogoArrives));
        if (shown <= 0)
            return;

        var bounds = logo.CullRect;
        // The settled logo takes 80% of the width. It starts at 0.86 of that size, and a beat adds
        // up to 3.5%.
        var scale = Width * 0.8f / bounds.Width * (0.86f + 0.14f * shown) * (1 + 0.035f * Beat(time));
        // The order matters: the logo's middle goes to the origin first, so that scaling swells it
        // evenly, and only then to the centre of the halo.
        var matrix = SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY);
        matrix = matrix.PostConcat(SKMatrix.CreateScale(scale, scale));
        matrix = matrix.PostConcat(SKMatrix.CreateTranslation(Width / 2f, Height * 0.42f));
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(255 * shown)) };
        canvas.DrawPicture(logo, in matrix, paint);
    }

    /// <summary>How far the trace stands above its baseline, from -0.3 to 1, a beat on every whole second.</summary>
    private static float Heartbeat(float moment)
    {
        // Keeps the line flat for moments before the film begins, which the left of the trace
        // shows during the first two seconds.
        if (moment < 0)
            return 0;

        var phase = moment - MathF.Floor(moment);
        return Bump(phase, 0.04f, 0.035f, 1) // the spike
            - Bump(phase, 0.085f, 0.03f, 0.3f) // the dip after it
            + Bump(phase, 0.3f, 0.08f, 0.18f) // the slow wave
            + Bump(phase, 0.88f, 0.05f, 0.1f); // the small wave before the next beat

        // A bell curve whose width is its reach to either side: at that distance e^-4, about 2% of
        // the height, is left.
        static float Bump(float phase, float at, float width, float height)
        {
            var x = (phase - at) / width;
            return height * MathF.Exp(-x * x * 4);
        }
    }

    /// <summary>1 on each beat of the name, fading within a quarter of a second.</summary>
    private static float Beat(float time)
    {
        if (time < LogoSettles - 0.1f)
            return 0;
        var since = time - MathF.Floor(time);
        return MathF.Exp(-since * 12);
    }

    /// <summary>
    /// Eases from 0 to 1 with no jerk at either end. The clamp gives exactly 0 before the logo
    /// arrives, which DrawLogo relies on to skip it.
    /// </summary>
    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }
}
