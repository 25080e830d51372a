using System.Xml.Linq;
using static Morvex.Content.Pictures.Definitions;

namespace Morvex.Content.Pictures;

// The elements that do something with their children: copy them, strew them, or cut a stencil from them.
public sealed partial class PictureComposer
{
    private List<XElement> Copies(XElement source, Pen pen, IEnumerable<string> transforms) =>
        [.. transforms.Select(transform => New("g", new { transform }, DrawChildren(source, pen)))];

    /// <summary>Each copy is one <c>step</c> on from the last; with no step, the copies go once round the origin.</summary>
    private static IEnumerable<string> Steps(Dictionary<string, string> attributes)
    {
        var count = (int)Number(attributes["count"]);
        var step = attributes.TryGetValue("step", out var text) ? Numbers(text) : [0, 0, 1, 360f / count];
        var (size, turn) = (step.Length > 2 ? step[2] : 1, step.ElementAtOrDefault(3));
        return Enumerable
            .Range(0, count)
            .Select(i => Transform([step[0] * i, step.ElementAtOrDefault(1) * i, MathF.Pow(size, i), turn * i]));
    }

    private List<XElement> Scatter(XElement source, Dictionary<string, string> attributes, Pen pen)
    {
        if (Numbers(attributes["over"]) is not [var left, var top, var width, var height])
            throw new FormatException("over is written \"x y width height\"");

        var count = (int)Number(attributes["count"]);
        var smallest = Number(attributes.GetValueOrDefault("shrink", "1"));
        var turn = Number(attributes.GetValueOrDefault("turn", "0"));
        var random = new Random((int)Number(attributes.GetValueOrDefault("seed", "1")));
        float Between(float low, float high) => MathF.Round(float.Lerp(low, high, random.NextSingle()), 2);

        // One copy to each column keeps them from clumping.
        float X(int column) => Between(left + width * column / count, left + width * (column + 1) / count);
        var places = Enumerable
            .Range(0, count)
            .Select(i => Transform([X(i), Between(top, top + height), Between(smallest, 1), Between(-turn, turn)]));
        return Copies(source, pen, places);
    }

    /// <summary>Paints the ink through the children, in which white shows and black cuts a hole.</summary>
    private List<XElement> Stencil(XElement source, Dictionary<string, string> attributes, Pen pen)
    {
        if (pen.Spread is not null)
            return DrawChildren(source, pen);

        var reach = Number(attributes.GetValueOrDefault("reach", "32"));
        var area = new
        {
            x = -reach,
            y = -reach,
            width = 2 * reach,
            height = 2 * reach,
        };
        var children = DrawChildren(source, pen with { Ink = "#fff" });
        var mask = definitions.Add(New("mask", area, new XAttribute("maskUnits", "userSpaceOnUse"), children));
        var fill = Paints.Resolve(pen.Ink, definitions);
        return [New("rect", area, new XAttribute("fill", fill), new XAttribute("mask", mask))];
    }
}
