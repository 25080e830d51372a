/*
 * Rasterises triangles in software, with nine samples to a pixel and a depth for each. Draw
 * projects the vertices to sample coordinates, and Fill writes depth and lit colour wherever a
 * triangle is nearer than what is there. Both buffers live as long as the object, so several Draw
 * calls build up one scene before ToPng averages the samples.
 */
using System.Numerics;
using SkiaSharp;

namespace Morvex.Content.Figures;

/// <summary>Draws meshes on a transparent picture without a GPU, lit as the game lights them.</summary>
/// <param name="width">In pixels.</param>
/// <param name="height">In pixels.</param>
/// <param name="centre">The point of the scene that lands in the middle of the picture, which looks along -z.</param>
/// <param name="span">How much of the scene fits the picture's height.</param>
public sealed class Photo(int width, int height, Vector2 centre, float span)
{
    private const int Samples = 3;
    private static readonly Vector3 Light = Vector3.Normalize(new(-.4f, .55f, .75f));
    private static readonly Vector3 Halfway = Vector3.Normalize(Light + Vector3.UnitZ);

    /// <summary>
    /// MinValue marks a sample that nothing has covered yet; a larger z is nearer to the viewer.
    /// </summary>
    private readonly float[] depths = [.. Enumerable.Repeat(float.MinValue, width * height * Samples * Samples)];
    private readonly Vector3[] colours = new Vector3[width * height * Samples * Samples];

    public Photo Draw(IEnumerable<FigureMesh> meshes, Matrix4x4 placement)
    {
        foreach (var mesh in meshes)
        {
            var vertices = mesh.Vertices.Select(vertex => Project(vertex, placement)).ToArray();
            for (var i = 0; i < mesh.Triangles.Count; i += 3)
                Fill(vertices[mesh.Triangles[i]], vertices[mesh.Triangles[i + 1]], vertices[mesh.Triangles[i + 2]]);
        }
        return this;
    }

    public byte[] ToPng()
    {
        var pixels = new SKColor[width * height];
        for (var pixel = 0; pixel < pixels.Length; pixel++)
        {
            var (sum, covered) = (Vector3.Zero, 0);
            for (var i = 0; i < Samples * Samples; i++)
            {
                // With a width of 4, pixel 5 and i = 4 give (3 + 1) * 12 + 3 + 1 = 52, the middle
                // one of that pixel's nine samples.
                var sample =
                    (pixel / width * Samples + i / Samples) * width * Samples + pixel % width * Samples + i % Samples;
                if (depths[sample] > float.MinValue)
                    (sum, covered) = (sum + colours[sample], covered + 1);
            }
            // Only covered samples count, so edges don't darken; alpha alone carries the coverage,
            // 85 for 3 of 9. Max avoids dividing by 0.
            var colour = sum * 255 / Math.Max(covered, 1);
            pixels[pixel] = new(
                (byte)colour.X,
                (byte)colour.Y,
                (byte)colour.Z,
                (byte)(covered * 255 / (Samples * Samples))
            );
        }
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul) { Pixels = pixels };
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private Vertex Project(Vertex vertex, Matrix4x4 placement)
    {
        // At a height of 300 and a span of 2, one unit is 150 pixels. Y is flipped below because
        // rows run downwards.
        var point = (Vector3.Transform(vertex.Position, placement) - new Vector3(centre, 0)) * (height / span);
        return vertex with
        {
            Position = new Vector3(width / 2f + point.X, height / 2f - point.Y, point.Z) * Samples,
            Normal = Vector3.TransformNormal(vertex.Normal, placement),
        };
    }

    private static float Side(Vector3 from, Vector3 to, float x, float y) =>
        (x - from.X) * (to.Y - from.Y) - (y - from.Y) * (to.X - from.X);

    private void Fill(in Vertex a, in Vertex b, in Vertex c)
    {
        // With y running down, triangles that are anticlockwise to the viewer come out positive;
        // the others show their back or edge and are left out.
        var area = Side(a.Position, b.Position, c.Position.X, c.Position.Y);
        if (area <= 0)
            return;
        var min = Vector3.Max(Vector3.Min(a.Position, Vector3.Min(b.Position, c.Position)), Vector3.Zero);
        var max = Vector3.Min(
            Vector3.Max(a.Position, Vector3.Max(b.Position, c.Position)),
            new(width * Samples - 1, height * Samples - 1, 0)
        );
        for (var y = (int)min.Y; y <= max.Y; y++)
        {
            for (var x = (int)min.X; x <= max.X; x++)
            {
                var (u, v) = (Side(b.Position, c.Position, x, y) / area, Side(c.Position, a.Position, x, y) / area);
                var (w, sample) = (1 - u - v, y * width * Samples + x);
                var depth = u * a.Position.Z + v * b.Position.Z + w * c.Position.Z;
                // The small tolerance keeps rounding from leaving gaps between neighbouring
                // triangles. At equal depth the earlier triangle stays.
                if (u < -1e-4f || v < -1e-4f || w < -1e-4f || depth <= depths[sample])
                    continue;
                depths[sample] = depth;
                // Colour and normal blend across the triangle; gloss and glow come from corner a
                // alone.
                colours[sample] = Lit(
                    a.Paint with
                    {
                        Colour = u * a.Paint.Colour + v * b.Paint.Colour + w * c.Paint.Colour,
                    },
                    Vector3.Normalize(u * a.Normal + v * b.Normal + w * c.Normal)
                );
            }
        }
    }

    private static Vector3 Lit(Paint paint, Vector3 normal)
    {
        var light = Vector3.Lerp(
            new(.5f, .53f, .7f),
            new(1.05f, 1.01f, .96f),
            Space.Ease(-.3f, .8f, Vector3.Dot(normal, Light))
        );
        // Gloss makes the highlight both stronger and tighter: .35 gives an exponent of 32.3, and
        // 0 no shine at all.
        var shine =
            paint.Gloss * .55f * MathF.Pow(MathF.Max(Vector3.Dot(normal, Halfway), 0), float.Lerp(12, 70, paint.Gloss));
        // Strongest where the surface turns side-on to the viewer, and gone where it faces him.
        var rim = new Vector3(.2f, .7f, 1) * .4f * MathF.Pow(1 - Math.Clamp(normal.Z, 0, 1), 3.5f);
        var lit = paint.Colour * light + new Vector3(shine) + rim;
        // At a glow of 1 the light has no say. The clamp holds colours within 0 to 1, which the
        // byte casts in ToPng rely on.
        return Vector3.Clamp(Vector3.Lerp(lit, paint.Colour * 1.15f, paint.Glow), Vector3.Zero, Vector3.One);
    }
}
