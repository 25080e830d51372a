/*
 * Turns the words of a paint into a layer: Coat looks up the colour, then applies the finishes
 * from left to right, so "gloss satin" ends up satin.
 */
using System.Numerics;

namespace Morvex.Content.Figures;

/// <summary>Reads paints: a colour, by name or as <c>rrggbb</c>, followed by any words of finish.</summary>
internal sealed class Palette(Wardrobe wardrobe, IReadOnlyDictionary<string, string> colours)
{
    /// <summary>
    /// The ball is there only because Coat needs a shape; finishes that live on the layer and not
    /// on its paint are lost here.
    /// </summary>
    public Paint this[string paint] => Coat(Shape.Ball(default, 1), paint).Paint;

    /// <summary>A layer of the shape in this paint.</summary>
    public Layer Coat(Shape shape, string paint)
    {
        var words = new Words(paint);
        var colour = words.Word();
        // The recipe's own names come before the wardrobe's. A meaning is a whole paint and goes
        // through Coat again, so names must not lead back to themselves.
        var layer = (colours.GetValueOrDefault(colour) ?? wardrobe.Colours.GetValueOrDefault(colour)) is { } meaning
            ? Coat(shape, meaning)
            : new Layer(shape, Paint.Of(colour));
        while (words.Any)
        {
            layer = words.Word() switch
            {
                "satin" => layer with { Paint = layer.Paint with { Gloss = .35f } },
                "gloss" => layer with { Paint = layer.Paint with { Gloss = .9f } },
                "glow" => layer with { Paint = layer.Paint with { Glow = .85f } },
                "dark" => layer with { Paint = layer.Paint.Shade(.78f) },
                "light" => layer with { Paint = layer.Paint.Mix(new(Vector3.One), .25f) },
                "hard" => layer with { Hard = true },
                "fine" => layer with { Detail = 4, Cell = MathF.Min(shape.Grain * .75f, .55f) },
                "to" => Fade(layer, this[words.Word()]),
                var word => throw words.Fault($"has the unknown finish '{word}'"),
            };
        }
        return layer;
    }

    /// <summary>
    /// Heights are those of the shape before Mount places it; Mount takes points back to that space
    /// before it calls the tint.
    /// </summary>
    private static Layer Fade(Layer layer, Paint top)
    {
        var (low, high) = (layer.Shape.Bounds.Min.Y, layer.Shape.Bounds.Max.Y);
        return layer with { Tint = (point, paint) => paint.Mix(top, Space.Ease(low, high, point.Y)) };
    }
}
