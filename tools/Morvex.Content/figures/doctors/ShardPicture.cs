/*
 * Paints three nested hexagons, each with a vertical fade, then the bust clipped to the innermost,
 * and returns the result as PNG bytes. Draw works from the outside in, because each smaller
 * hexagon covers the middle of the last and leaves only a border of it showing. The bust comes in
 * as an encoded image, not as pixels.
 */
using System.Numerics;
using SkiaSharp;

namespace Morvex.Content.Figures;

/// <summary>The icon of a doctor's shards: their bust in a bevelled hexagon.</summary>
internal static class ShardPicture
{
    private const int Size = 256;

    public static byte[] Draw(byte[] bust, Paint origin)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Size, Size));
        using var portrait = SKImage.FromEncodedData(bust);
        using SKPath rim = Hexagon(127),
            bevel = Hexagon(114),
            window = Hexagon(108);
        var (canvas, light) = (surface.Canvas, origin.Mix(new(Vector3.One), .75f));

        // The rim is light at the top and the bevel light at the bottom, and these opposite fades
        // make the edge look raised.
        Fill(canvas, rim, light, origin);
        Fill(canvas, bevel, origin.Shade(.4f), light);
        Fill(canvas, window, origin.Shade(.85f), origin.Shade(.35f));
        // The clip stays on the canvas, so it has to follow the fills, or it would cut off rim and
        // bevel.
        canvas.ClipPath(window, antialias: true);
        canvas.DrawImage(
            portrait,
            SKRect.Create(20, 20, 216, 216),
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        );

        using var picture = surface.Snapshot();
        using var png = picture.Encode();
        return png.ToArray();
    }

    /// <summary>
    /// Corner 0 has sine 0 and cosine 1, so the hexagon stands on a point: radius 108 spans y from
    /// 20 to 236, the height of the portrait.
    /// </summary>
    private static SKPath Hexagon(float radius)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(
            [
                .. Enumerable
                    .Range(0, 6)
                    .Select(i => MathF.SinCos(i * MathF.Tau / 6))
                    .Select(corner => new SKPoint(Size / 2 + radius * corner.Sin, Size / 2 + radius * corner.Cos)),
            ],
            close: true
        );
        return path.Detach();
    }

    private static void Fill(SKCanvas canvas, SKPath path, Paint top, Paint bottom)
    {
        // The fade spans the whole picture and not the path, so the hexagons share one scale of
        // height.
        using var fade = SKShader.CreateLinearGradient(
            new(0, 0),
            new(0, Size),
            [Colour(top), Colour(bottom)],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { IsAntialias = true, Shader = fade };
        canvas.DrawPath(path, paint);
    }

    private static SKColor Colour(Paint paint) => (SKColor)new SKColorF(paint.Colour.X, paint.Colour.Y, paint.Colour.Z);
}
